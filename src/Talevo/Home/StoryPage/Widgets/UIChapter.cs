namespace Talevo.Home.StoryPage.Widgets;

/// <summary>The line that says what comes next: an episode, a wait for one, or another story. Each text has a row of its own.</summary>
public sealed class UIChapter : Component
{
    public UIText chapter = null!;
    public UIText toBeContinue = null!;
    public Node requireStoryText = null!;

    public void UpdateChapterName(string text) => chapter.Text = text;

    public void UpdateToBeContinue(string text) => toBeContinue.Text = text;

    public void ActiveChapterName(bool active) => chapter.Node.Parent!.Active = active;

    public void ActiveToBeContinue(bool active) => toBeContinue.Node.Parent!.Active = active;

    public void ActiveRequireStory(bool active) => requireStoryText.Active = active;
}
