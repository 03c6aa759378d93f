/*
 * Runs the bar's buttons for one story at a time. SetupStoryMenu takes a StoryMenuParam, wires the
 * buttons to its actions and keeps it in storyMenuParam, where the pass timer's handler and
 * OnDestroy find it later. The param works out which look the play button should have, and
 * ShowPlay applies that look to the picture and to the press together, so the two cannot disagree.
 */
using System.Globalization;
using Talevo.Home.StoryPage;

namespace Talevo.Home.Menu;

// The bar under a story's page.
public sealed partial class UIHomeMenu
{
    public ButtonManager playStory = null!;
    public ButtonManager requireStory = null!;
    public ButtonManager recommendedStory = null!;
    public ButtonManager favoriteButton = null!;
    public ButtonManager _voteStoryButton = null!;
    public ButtonManager _donateButton = null!;
    public LocalizeText playBtnText = null!;
    public PageSelecter playerStorySelector = null!;
    public PageSelecter favoriteSelector = null!;
    public UIText ticketCost = null!;
    public UIText diamondCost = null!;

    /// <summary>
    /// Null until the first SetupStoryMenu, and replaced by each later one.
    /// </summary>
    StoryMenuParam? storyMenuParam;

    /// <summary>The looks of the play button.</summary>
    public enum StoryCost
    {
        /// <summary>
        /// The values are used as page indexes of playerStorySelector, so their order must match
        /// the looks that PlayButton lists: play icon, ticket price, diamond price, video icon.
        /// </summary>
        Free,
        NoFree,
        NoFreeDiamond,
        Ads,
    }

    /// <summary>What an episode is paid with.</summary>
    public enum CurrencyType
    {
        Ticket,
        Diamond,
        AdToken,
    }

    public void SetupStoryMenu(StoryMenuParam param)
    {
        storyMenuParam = param;
        playBtnText.SetLocalizeKey(param.PlayBtnText);
        // Both price labels get the same number, because only the one on the page chosen by
        // ShowPlay can be seen.
        ticketCost.Text = diamondCost.Text = param.Cost.amount.ToString(CultureInfo.InvariantCulture);
        requireStory.AddAndReplaceListener(param.OnRequireStory);
        recommendedStory.AddAndReplaceListener(param.OnRecommendedStory);
        favoriteButton.AddAndReplaceListener(param.OnFavorite);
        _donateButton.AddAndReplaceListener(param.OpenDonateDialog);
        _voteStoryButton.AddAndReplaceListener(param.OnVote);
        ShowPlay(param, param.PlayLook);
        UpdateFavoriteStatus(param.Favorite);
        // Set on each setup, so a button shown for a contest story does not linger on the next
        // one.
        SetActiveVoteButton(GameState.storyViewState == GameState.StoryViewState.Contest);
        // The handler is taken off before it is added, so that setting the bar up again for the
        // same timer does not leave it subscribed twice.
        param.UnsubscribeOnStoryPassCooldownTimer?.Invoke(OnStoryPassCooldownTimer);
        param.SubscribeOnStoryPassCooldownTimer?.Invoke(OnStoryPassCooldownTimer);
        Utility.UpdateLocalizeText(param.Language);
    }

    public void UpdateFavoriteStatus(bool favorite) => favoriteSelector.SetSelectPage(favorite ? 1 : 0);

    public void SetOnPlayAction(Action? action) => playStory.AddAndReplaceListener(action);

    public void ActivePlayButton(bool active) => playStory.Node.Active = active;

    public void ActiveRequireStoryButton(bool active) => requireStory.Node.Active = active;

    public void ActiveRecommendedStoryButton(bool active) => recommendedStory.Node.Active = active;

    /// <summary>
    /// Covers the play and require buttons only; the recommended button keeps its state.
    /// </summary>
    public void ActiveAllStoryButton(bool active) => playStory.Node.Active = requireStory.Node.Active = active;

    public void SetActiveVoteButton(bool active) => _voteStoryButton.Node.Active = active;

    protected override void OnDestroy() => storyMenuParam?.ClearOnStoryPassCooldownTimer?.Invoke();

    void ShowPlay(StoryMenuParam story, StoryCost look)
    {
        playerStorySelector.SetSelectPage((int)look);
        // The listener captures the look it was made with and replaces the previous one, so a
        // press reports what the button offered at that moment: true for Free, false for tickets,
        // diamonds and ads alike.
        SetOnPlayAction(() => story.OnPlayStory?.Invoke(look == StoryCost.Free));
    }

    void OnStoryPassCooldownTimer(StoryContent.StoryPassCooldownTimerData data)
    {
        // A tick that names another story, or comes before any setup, is ignored.
        if (storyMenuParam is { } story && story.StoryId == data.StoryId)
            ShowPlay(story, story.LookWithPass(data.Timer));
    }

    /// <summary>The price of an episode.</summary>
    public readonly record struct CostData(CurrencyType currency, int amount);

    /// <summary>The story that the bar acts on.</summary>
    public sealed record StoryMenuParam
    {
        public int StoryId { get; init; }
        public CostData Cost { get; init; }

        /// <summary>The localisation key of the play button's caption.</summary>
        public string PlayBtnText { get; init; } = "";
        /// <summary>
        /// Outranks price, pass and ads: a free episode gets the Free look whatever the other
        /// values are.
        /// </summary>
        public bool IsFree { get; init; }
        public bool Favorite { get; init; }
        /// <summary>
        /// Compared with Time.LocalNow, so it must be in local time; null means that there is no
        /// pass.
        /// </summary>
        public DateTime? StoryPassTimer { get; init; }

        /// <summary>Is told whether the episode was offered for free.</summary>
        public Action<bool>? OnPlayStory { get; init; }
        public Action? OnRequireStory { get; init; }
        public Action? OnRecommendedStory { get; init; }
        public Action? OnFavorite { get; init; }
        public Action? OnVote { get; init; }
        public Action<Action<StoryContent.StoryPassCooldownTimerData>>? SubscribeOnStoryPassCooldownTimer { get; init; }
        public Action<
            Action<StoryContent.StoryPassCooldownTimerData>
        >? UnsubscribeOnStoryPassCooldownTimer { get; init; }
        public Action? ClearOnStoryPassCooldownTimer { get; init; }
        public Action? OpenDonateDialog { get; init; }
        /// <summary>
        /// Matters only for a ticket price without a pass timer: 2 left gives the Ads look, 0 gives
        /// NoFree. A diamond price ignores it.
        /// </summary>
        public int AdsRemain { get; init; }
        public int AdsMax { get; init; }
        public long AdsRegenTime { get; init; }
        public Database.Language Language { get; init; }
        public GameState? GameState { get; init; }
        public DialogBuilder? DialogBuilder { get; init; }

        // Ads reading tokens stand in for tickets only; a light novel's episode is bought with diamonds.
        public StoryCost PlayLook =>
            IsFree || StoryPassTimer is not null ? LookWithPass(StoryPassTimer)
            : Cost.currency != CurrencyType.Ticket ? StoryCost.NoFreeDiamond
            : AdsRemain > 0 ? StoryCost.Ads
            : StoryCost.NoFree;

        /// <summary>
        /// A comparison with null is false, so a missing pass never makes an episode free. A pass
        /// ending at 12:00 gives Free at 11:59 and NoFree from 12:00 on.
        /// </summary>
        public StoryCost LookWithPass(DateTime? passEnd) =>
            IsFree || passEnd > Time.LocalNow ? StoryCost.Free : StoryCost.NoFree;
    }
}
