namespace Talevo.Home.Recommending;

/// <summary>The page on which a new reader is offered one story, to start or to skip.</summary>
public sealed class UISuggestStoryContent : Component
{
    public UIAssetLoading picture = null!;
    public UIText synopsis = null!;
    public UIText category = null!;
    public ButtonManager play = null!;
    public ButtonManager skip = null!;

    public void Setup(Param param)
    {
        picture.LoadImage(param.OnLoadThumbnail);
        (synopsis.Text, category.Text) = (param.Synopsis, param.Category);
        play.AddAndReplaceListener(param.OnPlayStory);
        skip.AddAndReplaceListener(param.OnSkip);
    }

    public sealed record Param(
        string Synopsis,
        string Category,
        Action<Action<Sprite?>> OnLoadThumbnail,
        Action OnPlayStory,
        Action OnSkip
    );
}
