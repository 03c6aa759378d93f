namespace Talevo.Home.Recommending;

/// <summary>The pop-up that offers a new reader some stories to start with.</summary>
public sealed class UIStoryRecommend : CloseUIEvent, ITutorialBlocker, IHoldsBackNews
{
    public Node cardParent = null!;
    public UIRecommendStoryThumbnail cardTemplate = null!;
    public ButtonManager closeButton = null!;

    // Whether the app's wait shows for a story picked here.
    bool awaiting;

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

    /// <summary>
    /// Shows or ends the wait for a picked story. It is the app's own wait, so it ends by itself, and tells the reader,
    /// when no answer comes in time; ending it here ends no other screen's wait.
    /// </summary>
    public void SetActiveLoading(bool active)
    {
        if (!active)
        {
            if (awaiting)
                UILoading.Close();
            return;
        }
        if (awaiting)
            return;
        awaiting = true;
        UILoading.ShowHolding(() => awaiting = false);
    }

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
