namespace Talevo.Content.Resources;

/// <summary>A folder of the app-wide bundle, and the address of what stands in for an asset that it lacks.</summary>
sealed record AssetFolder(string Prefix, string? Default = null)
{
    public static readonly AssetFolder Thumbnails = new("story-thumbnail/", ResourceLoader.DefaultStory);
    public static readonly AssetFolder ContinueThumbnails = new(
        "story-thumbnail/",
        ResourceLoader.DefaultContinueStory
    );
    public static readonly AssetFolder CGs = new("cg/", ResourceLoader.DefaultCG);
    public static readonly AssetFolder MiniCGs = new("minicg/", ResourceLoader.DefaultMiniCG);
    public static readonly AssetFolder Sounds = new("sound/") { BuiltInPrefix = "Sounds/" };
    public static readonly AssetFolder Music = new("bgm/") { BuiltInPrefix = "BGMs/" };

    /// <summary>Where the folder lies among the built-in resources, which serve when there is no bundle.</summary>
    public string BuiltInPrefix { get; init; } = Prefix;
}
