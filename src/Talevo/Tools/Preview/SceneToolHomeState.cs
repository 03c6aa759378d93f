namespace Talevo.Tools.Preview;

/// <summary>What the preview's home is entered with, and the reader's name in the story.</summary>
public sealed record SceneToolHomeState(
    EditorController Controller,
    GameState GameState,
    ResourceLoader ResoruceLoader,
    DialogBuilder DialogBuilder
) : ISceneState
{
    /// <summary>Whether the author chooses the name, as a reader would, because the story does not fix it.</summary>
    public bool DynamicAvatarName { get; private set; }

    public string AvatarName { get; private set; } = "";

    public void SetIsDynamicAvatarName(bool value) => DynamicAvatarName = value;

    public void SetAvatarName(string name) => AvatarName = name;

    /// <summary>What a story says about itself.</summary>
    /// <param name="cover">The name of its picture in "cover/".</param>
    public sealed record StoryInfo(string name, StoryAvatarInfo avatar, string cover);

    /// <summary>The reader's character; most stories leave its name to the reader.</summary>
    public sealed record StoryAvatarInfo(string id, string? name);
}
