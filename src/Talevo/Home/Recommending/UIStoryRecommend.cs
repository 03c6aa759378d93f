namespace Talevo.Home.Recommending;

/// <summary>The pop-up that offers a new reader some stories to start with.</summary>
public sealed class UIStoryRecommend : CloseUIEvent, ITutorialBlocker, IHoldsBackNews
{
    public Node cardParent = null!;
    public UIRecommendStoryThumbnail cardTemplate = null!;
    public ButtonManager closeButton = null!;
    public Node loading = null!;

    public bool Closing { get; private set; }

    public void Setup(Param param)
    {
        foreach (var story in param.datas)
            cardTemplate.Instantiate(cardParent).Setup(story with { onClick = () => Open(story) });
        closeButton.AddAndReplaceListener(() =>
        {
            Closing = true;
            param.onClose?.Invoke(() => DoClose());
        });
        param.onFinished?.Invoke();
        SetActiveLoading(false);
    }

    public void SetActiveLoading(bool active) => loading.Active = active;

    void Open(StoryThumbnailData story)
    {
        SetActiveLoading(true);
        story.onClick();
    }

    /// <param name="onClose">Is handed the action that closes the pop-up, which stays until that is run.</param>
    public sealed record Param(StoryThumbnailData[] datas, Action<Action>? onClose, Action? onFinished = null);

    public sealed record StoryThumbnailData(
        string title,
        string synopsis,
        UIStoryCategoryGroup.CategoryData[] categoryData,
        Action<Action<Sprite?>> loadThumbnail,
        Action onClick
    );
}
