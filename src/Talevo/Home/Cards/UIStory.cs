using Talevo.Home.Catalogue;
using Talevo.Home.StoryPage;

namespace Talevo.Home.Cards;

/// <summary>A story's card. Each kind of card has only some of the optional parts.</summary>
public sealed class UIStory : Component
{
    public ButtonManager button = null!;
    public UIAssetLoading thumbnailImage = null!;
    public UIText storyNameText = null!;
    public UIText? storyEpisodeText;
    public UIText? updateText;
    public UIText? categoryText;
    public UIText? authorText;

    /// <summary>Holds the category and the update time, over the cover.</summary>
    public Node? details;
    public Node? storyPassLabel;
    public Node? lightNovelLabel;
    public UINotiStoryUpdate? updateStatus;

    /// <summary>No tag, new story, new episode, hot, ended.</summary>
    public PageSelecter? tagLabelPageSelecter;
    public Node? extraLanguageParent;
    public UIAssetLoading? extraLanguageTemplate;

    StoryParam param = new();
    bool thumbnailLoaded;

    /// <param name="hideLoading">Without it a tap shows the loading overlay, which the answer to the tap closes.</param>
    public void Setup(StoryParam story, bool hideLoading = false)
    {
        Unsubscribe();

        // The node's event, because a card of a row that was never shown has no destroy step.
        Node.Destroyed -= Unsubscribe;
        Node.Destroyed += Unsubscribe;
        (param, thumbnailLoaded) = (story, false);
        thumbnailImage.ShowLoading();
        if (IsRunning)
            LoadThumbnailSoon();
        button.AddAndReplaceListener(story.Callback, showLoading: !hideLoading);
        ShowTexts(story);
        ShowLabels(story);
        story.SubscribeOnStoryPassCooldownTimer?.Invoke(OnUpdateStoryPassLabel);
    }

    public int GetStoryId() => param.Id;

    public void OnUpdateStoryPassLabel(StoryContent.StoryPassCooldownTimerData data)
    {
        if (data.StoryId == param.Id && IsAlive)
            storyPassLabel?.Active = data.Timer > Time.LocalNow;
    }

    public void OnButtonState(ControlState state) =>
        details?.Active =
            state is ControlState.Highlighted or ControlState.Pressed && details.Children.Any(line => line.Active);

    protected override void OnEnable()
    {
        if (!thumbnailLoaded)
            LoadThumbnailSoon();
    }

    static void Write(UIText? line, string text)
    {
        line?.Text = text;
        line?.Node.Active = text != "";
    }

    void Unsubscribe() => param.UnsubscribeOnStoryPassCooldownTimer?.Invoke(OnUpdateStoryPassLabel);

    // A frame later, so that a card that only flies past loads nothing.
    void LoadThumbnailSoon()
    {
        StopRoutines();
        After(
            0,
            () =>
            {
                thumbnailImage.LoadImage(param.LoadThumbnail);
                thumbnailLoaded = true;
            }
        );
    }

    void ShowTexts(StoryParam story)
    {
        storyNameText.Text = story.Name;
        Write(storyEpisodeText, story.EpisodeName);
        Write(authorText, string.Join(", ", story.Authors));
        Write(categoryText, story.Category);
        Write(
            updateText,
            story.UpdateAt == default ? "" : "อัปเดตล่าสุด " + Utility.GetThaiDateString(story.UpdateAt, "d/M/yy")
        );
    }

    void ShowLabels(StoryParam story)
    {
        storyPassLabel?.Active = story.StoryPassTimer > Time.LocalNow;
        lightNovelLabel?.Active = story.IsLightNovel;
        updateStatus?.Setup(story.UpdateStatus);
        tagLabelPageSelecter?.SetSelectPage(
            Array.IndexOf([story.IsNew, story.HaveNewEpisode, story.IsHot, story.IsEnded], true) + 1
        );

        // The tag for something new would repeat the badge.
        tagLabelPageSelecter?.Node.Active =
            story.UpdateStatus == StoryEpisodeUpdateStatus.NONE || !(story.IsNew || story.HaveNewEpisode);
        extraLanguageParent?.DestroyChildren();
        foreach (var loadFlag in story.LoadFlags)
            extraLanguageTemplate?.Instantiate(extraLanguageParent).LoadImage(loadFlag);
    }
}
