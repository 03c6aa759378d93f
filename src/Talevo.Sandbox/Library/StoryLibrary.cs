using YamlDotNet.Core;

namespace Talevo.Sandbox.Library;

/// <summary>The sample stories.</summary>
public sealed class StoryLibrary : Topic
{
    /// <summary>In the order of their ids.</summary>
    public List<Story> All =>
        field ??= [
            .. Directory
                .EnumerateDirectories(Path.Combine(Server.Options.Samples, "stories"))
                .Select(Read)
                .OfType<Story>()
                .OrderBy(story => story.Id),
        ];

    public Story this[uint id] => Find(id) ?? throw new KeyNotFoundException($"There is no story {id}.");

    public Story? Find(ulong id) => All.Find(story => story.Id == id);

    /// <summary>The stories of these ids, in that order, without those that are gone.</summary>
    public List<Story> FindAll(IEnumerable<uint> ids) => [.. ids.Select(id => Find(id)).OfType<Story>()];

    /// <summary>The other stories, those that share a category first.</summary>
    public IEnumerable<Story> Like(Story story) =>
        All.Where(other => other != story)
            .OrderByDescending(other => other.Categories.Count(story.Categories.Contains));

    // Every sign-in lists the stories, so one that is still being written must not take the others with it.
    Story? Read(string folder)
    {
        try
        {
            return new(folder);
        }
        catch (Exception e)
            when (e
                    is YamlException
                        or FormatException
                        or OverflowException
                        or ArgumentException
                        or InvalidOperationException
            )
        {
            Log($"The story in {folder} is left out; see its storyinfo.yaml: {e.Message}");
            return null;
        }
    }
}
