namespace Talevo.Story.Shared;

/// <summary>Moves a story on where no server does: the story preview's <c>StoryStateHelper</c>.</summary>
public interface IStoryProgress
{
    /// <summary>The room has been read to its end.</summary>
    void ExitRoom();
}
