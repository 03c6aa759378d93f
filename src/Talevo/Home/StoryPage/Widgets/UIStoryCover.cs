/*
 * Sets the name directly, but gets the picture through a callback that the given loader calls,
 * with the loading look as the default.
 */
namespace Talevo.Home.StoryPage.Widgets;

/// <summary>A story's cover and name.</summary>
public sealed class UIStoryCover : Component
{
    public UIText storyName = null!;
    public UIAssetLoading cover = null!;

    public void Setup(string name) => storyName.Text = name;

    public void SetupCover(Action<Action<Sprite?>> loadCover) => cover.LoadImage(loadCover);

    public void SetDefaultCover() => cover.ShowLoading();
}
