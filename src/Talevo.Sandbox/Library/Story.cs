using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Library;

/// <summary>How a story's episodes are played.</summary>
public enum StoryForm
{
    Chat,
    Novel,
    LightNovel,
}

/// <summary>A set of pictures to collect, and the diamonds that open one which the reader has not met.</summary>
public sealed record Collection(string Label, uint UnlockCost, string[] Pictures);

/// <summary>One story folder; its outline and scripts are read when they are first needed.</summary>
public sealed class Story
{
    public const string Thai = "th";

    readonly string folder;
    readonly YamlNode info;
    readonly Dictionary<(string Label, string Language), Script> scripts = [];

    internal Story(string folder)
    {
        this.folder = folder;
        info = YamlReading.Load(Path.Combine(folder, "storyinfo.yaml"));
        Id = info.Number("id");
        Form = Enum.Parse<StoryForm>(info.Text("form").Replace("_", ""), ignoreCase: true);
    }

    public uint Id { get; }

    public string Name => info.Text("name");

    public string Image => info.Text("image");

    public StoryForm Form { get; }

    public bool IsLightNovel => Form == StoryForm.LightNovel;

    public string Synopsis => info.Text("synopsis");

    public string[] Authors => info.Texts("authors");

    public string[] Artists => info.Texts("artists");

    public string[] Categories => info.Texts("categories");

    public string[] Languages => info.Texts("languages") is [_, ..] languages ? languages : [Thai];

    public bool HasEnded => info.Flag("ended");

    public bool IsNew => info.Flag("new");

    public bool IsHot => info.Flag("hot");

    public bool IsSensitive => info.Flag("sensitive");

    public bool HasBanner => info.Flag("banner");

    public bool OffersPass => info.Flag("story_pass");

    /// <summary>"none", "new" or "update".</summary>
    public string Update => TextOr(info.Text("update"), "none");

    /// <summary>The date as year-month-day, which sorts as text.</summary>
    public string UpdatedAt => TextOr(info.Text("updated"), "2026-01-01");

    /// <summary>The contest category that the story is entered in, or empty.</summary>
    public string Contest => info.Text("contest");

    public uint ResetCost => info.Number("reset_cost");

    public uint UnlockAllDiscount => info.Number("unlock_all_discount");

    public string ToBeContinued => TextOr(info.Text("to_be_continued"), "โปรดติดตามตอนต่อไป");

    public IEnumerable<(string Name, string Variable)> Gauges =>
        info.At("progress").Items.Select(gauge => (gauge.Text("name"), gauge.Text("variable")));

    public string AvatarId => TextOr(info.At("avatar").Text("id"), "me");

    public List<Step> Outline => field ??= [.. Read("story/story.yaml").Select(ReadStep)];

    public List<Episode> Episodes => field ??= [.. Outline.OfType<Episode>()];

    public List<Episode> Checkpoints =>
        field ??= IsLightNovel ? [] : Episodes.FindAll(episode => ScriptOf(episode, Thai).EndsInCheckpoint);

    public List<Collection> Collections =>
        field ??= [.. Read("assets/Assets/VaultAsset/configs/gallery.yaml").Select(ReadCollection)];

    public string AvatarName(string readerName) => TextOr(info.At("avatar").Text("name"), readerName);

    public Episode? Find(string label) => Episodes.Find(episode => episode.Label == label);

    /// <summary>The language itself if the story is offered in it, else Thai.</summary>
    public string Offered(string language) => Languages.Contains(language) ? language : Thai;

    public Script ScriptOf(Episode episode, string language)
    {
        var key = (episode.Label, Offered(language));
        if (scripts.TryGetValue(key, out var script))
            return script;

        var original = Path.Combine(folder, "story", $"{episode.File}.yaml");
        var translated = Path.Combine(folder, "story", Offered(language), $"{episode.File}.yaml");
        return scripts[key] = new(File.ReadAllText(File.Exists(translated) ? translated : original));
    }

    /// <summary>Serves another script for an episode, in every language, until the sandbox stops.</summary>
    public void Rewrite(string label, string yaml)
    {
        foreach (var language in Languages)
            scripts[(label, language)] = new(yaml);
    }

    /// <summary>The episode or ending that follows an episode, or that opens the story; null when nothing is written yet.</summary>
    public Step? After(Episode? episode, Variables variables) =>
        Outline
            .Skip(episode is null ? 0 : Outline.IndexOf(episode) + 1)
            .FirstOrDefault(step => step is not Ending ending || variables.Hold(ending.Condition)) switch
        {
            Fork fork => Find(fork.Target(variables)),
            var step => step,
        };

    static string TextOr(string text, string otherwise) => text == "" ? otherwise : text;

    IList<YamlNode> Read(string file) => YamlReading.Load(Path.Combine(folder, file)).Items;

    Step ReadStep(YamlNode step)
    {
        if (step.At("goto") is not null)
            return new Fork(step.Texts("goto"));
        if (step.At("ending") is not null)
            return new Ending(step.Text("ending"), step.Text("subtitle"), step.Text("if"));
        return new Episode(
            step.Text("label"),
            step.Text("title"),
            step.At("alt_title").Text("en"),
            step.Text(info.Text("form")),
            step.At("cost").Number("value"),
            step.Text("theme")
        );
    }

    static Collection ReadCollection(YamlNode row) =>
        new(
            row.Text("label"),
            row.Number("unlock_cost"),
            [.. row.At("collect").Items.Select(item => item.Text("image") + item.Text("cg") + item.Text("mini_cg"))]
        );
}
