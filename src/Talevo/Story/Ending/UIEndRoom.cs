namespace Talevo.Story.Ending;

/// <summary>What follows a finished episode: the ways to pay for the next one, or another story when there is none.</summary>
public sealed class UIEndRoom : UIDialogBase
{
    /// <summary>The story status that says there is no further episode.</summary>
    public const int StoryEnded = 2;

    public ButtonManager exitRoomBtn = null!;
    public ButtonManager ticketReadBtn = null!;
    public UIText ticketCostText = null!;
    public ButtonManager[] readNextButtons = [];
    public UIText[] readNextBtnText = [];

    /// <summary>Page 1 when reading is free.</summary>
    public PageSelecter readNextButtonSelecter = null!;
    public ButtonManager recommendStoryBtn = null!;

    /// <summary>The tickets' picture and number on the read button.</summary>
    public Node currencyIcon = null!;
    public UIText currencyCostText = null!;

    /// <summary>One page for each <see cref="Payment"/>.</summary>
    public PageSelecter currencySelecter = null!;
    public UIText adsRemainText = null!;
    public CountdownTimerUI adsRegenTimer = null!;
    public Label adsRegenTimerText = null!;

    /// <summary>Both are on page 1 for a finished story.</summary>
    public PageSelecter contentSelecter = null!;
    public PageSelecter buttonContainerSelecter = null!;

    int cost;
    Action? exitRoomAction;

    enum Payment
    {
        Free,
        Tickets,
        AdsToken,
    }

    public void Setup(SetupParam param)
    {
        var state = param.gameState;
        cost = state.GetStoryPassCooldownTimer(param.storyId) > Time.LocalNow ? 0 : param.cost;
        SetupButtons(param);

        var page = param.storyStatus == StoryEnded ? 1 : 0;
        contentSelecter.SetSelectPage(page);
        buttonContainerSelecter.SetSelectPage(page);
        readNextButtonSelecter.SetSelectPage(cost <= 0 ? 1 : 0);
        ticketCostText.Text = currencyCostText.Text = $"{cost}";

        var wallet = state.GetWallet();
        SetupAdsTimer(
            wallet.GetAdsReadStoryToken(),
            wallet.GetAdsReadStoryTokenMax(),
            state.GetAdsReadTokenRegenTimer()
        );

        // Behind the dialog the room lies under the exit pictures' backdrop, which takes every tap, so the back key
        // must lead out of the room.
        SetActiveBackgroundClose(!param.disableEmptyClickClose);
        if (param.disableEmptyClickClose)
            AddCloseEvent(ExitRoomPress);
    }

    public void UpdateAds(long currentAds, long max)
    {
        adsRemainText.Text = $"{currentAds}/{max}";
        UpdateNextRoomButton(currentAds);
    }

    public void UpdateAdsTimer(DateTime? timer)
    {
        adsRegenTimerText.Node.Active = cost > 0 && timer is not null;
        adsRegenTimer.UpdateTimer(cost > 0 ? timer : null);
    }

    public void ExitRoomPress() => exitRoomAction?.Invoke();

    void SetupButtons(SetupParam param)
    {
        exitRoomAction = param.onExitRoom;
        exitRoomBtn.AddAndReplaceListener(ExitRoomPress);
        recommendStoryBtn.AddAndReplaceListener(() => CloseAfter(param.onRecommendStory));
        ticketReadBtn.AddAndReplaceListener(() => CloseAfter(param.onRequestReadTicket));
        foreach (var button in readNextButtons)
            button.AddAndReplaceListener(() => CloseAfter(param.onReadNext));

        // The episode that a finished video paid for is on its way and must not be paid for again.
        foreach (var button in readNextButtons.Append(ticketReadBtn))
            button.Interatable(!param.gameState.IsWaitingAdsReward);
    }

    void SetupAdsTimer(long ads, long adsMax, DateTime? timer)
    {
        UpdateAds(ads, adsMax);
        adsRegenTimer.SetupTimer(CountdownTimerUI.TimerType.Digital3, null, adsRegenTimerText, null, "รับโฆษณาได้อีก");
        adsRegenTimer.OnTimeout.Add(NetworkHelper.SendUpdateRegenAdsReadToken);
        UpdateAdsTimer(timer);
    }

    void UpdateNextRoomButton(long ads)
    {
        var (payment, caption) =
            cost <= 0 ? (Payment.Free, "อ่านเลย")
            : ads < cost ? (Payment.Tickets, "อ่านเลยใช้")
            : (Payment.AdsToken, "อ่านฟรี");
        currencySelecter.SetSelectPage((int)payment);
        ticketReadBtn.Node.Active = payment == Payment.AdsToken;
        currencyIcon.Active = payment == Payment.Tickets;
        foreach (var label in readNextBtnText)
            label.Text = caption;
    }

    /// <param name="cost">The tickets that the next episode costs.</param>
    /// <param name="disableEmptyClickClose">Keeps a tap outside the dialog from closing it.</param>
    public sealed record SetupParam(
        GameState gameState,
        int storyId,
        int cost,
        int storyStatus,
        Action? onExitRoom,
        Action? onReadNext,
        Action? onRequestReadTicket,
        Action? onRecommendStory,
        bool disableEmptyClickClose = false
    );
}
