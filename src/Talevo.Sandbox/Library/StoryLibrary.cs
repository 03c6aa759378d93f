namespace Talevo.Sandbox.Library;

/// <summary>The sample stories.</summary>
public sealed class StoryLibrary : Topic
{
    /// <summary>In the order of their ids.</summary>
    public List<Story> All =>
        field ??= [
            .. Directory
                .EnumerateDirectories(Path.Combine(Server.Options.Samples, "stories"))
                .Select(folder => new Story(folder))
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
}
