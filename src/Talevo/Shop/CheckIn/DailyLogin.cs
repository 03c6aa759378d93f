/*
 * Holds one day's check-in state: the days still claimable, whether a check-in has succeeded, and
 * the moment of the reset. GetUIParam packs that state for a calendar view, and OpenPopup sets up
 * the stand-alone one with it. When a claim succeeds, the caller removes the day through
 * RemoveAvailableReward and then calls CheckinSuccess, which stamps or shows the reward and tells
 * the subscribers.
 */
namespace Talevo.Shop.CheckIn;

/// <summary>The reader's check-in calendar for the present day.</summary>
public sealed class DailyLogin
{
    const string BannerKey = "daily_login_banner_in_shop";

    readonly SetupParam param;
    bool _isCheckedIn;
    UIDailyLogin? ui;
    DateTime resetTime;

    public DailyLogin(SetupParam param)
    {
        (this.param, _isCheckedIn, dailyTimeLeft) = (param, param.isCheckedIn, param.dailyTimeLeft);
        // A copy, so removing a claimed day leaves the array in the setup parameters as it was.
        AvailableRewards = [.. param.availableReward];
        if (!Preferences.Has(BannerKey))
            Preferences.SetInt(BannerKey, 0);
    }

    event Action<int>? onLoginSuccess;

    /// <summary>The days that may still be claimed.</summary>
    public List<ulong> AvailableRewards { get; }

    /// <summary>
    /// True from the pop-up's setup until its close callback runs.
    /// </summary>
    public bool isPopupShowing { get; private set; }

    /// <summary>Milliseconds until the daily reset; they pass whether or not a calendar is showing.</summary>
    public long dailyTimeLeft
    {
        // Derived from a fixed UTC moment: set to 90,000 and read 30 seconds later, it gives
        // 60,000. It turns negative once the reset has passed.
        get => (long)(resetTime - Time.UtcNow).TotalMilliseconds;
        private set => resetTime = Time.UtcNow.AddMilliseconds(value);
    }

    public static void CheckIn() => NetworkHelper.SendCheckin();

    public UIDailyLogin.Param GetUIParam() =>
        new(
            param.slotParams,
            param.currentIndex,
            AvailableRewards,
            dailyTimeLeft,
            onUpdateTime: left => dailyTimeLeft = left,
            onCountFinished: NetworkHelper.SendRequestDailyLoginData
        );

    public void SubscribeOnLoginSuccess(Action<int> handler) => onLoginSuccess += handler;

    public void UnsubscribeOnLoginSuccess(Action<int> handler) => onLoginSuccess -= handler;

    public void OpenPopup(bool checkIsCheckedIn)
    {
        // A caller that passes true gets no pop-up after a check-in; one that passes false gets it
        // regardless. A pop-up that still exists blocks a second either way.
        if ((checkIsCheckedIn && _isCheckedIn) || ui.Exists())
            return;
        param.openPopup(popup =>
        {
            (ui, isPopupShowing) = (popup, true);
            // The parameters are built inside the callback, so a pop-up that waited in a queue
            // starts with the time left at that moment.
            popup.Setup(GetUIParam(), _isCheckedIn, param.onInfo, onClose: () => isPopupShowing = false);
        });
    }

    public void ClosePopup() => ui?.DoClose();

    public void RemoveAvailableReward(ulong index) => AvailableRewards.Remove(index);

    /// <param name="onAnimationFinish">Runs only after a stamp in the stand-alone pop-up.</param>
    public void CheckinSuccess(int index, Action? onAnimationFinish)
    {
        _isCheckedIn = true;
        // Without a pop-up there is nothing to stamp, so the reward is shown straight from the
        // slot's data; an index outside the slots shows nothing, but the subscribers are still
        // told.
        if (ui.Exists())
            ui.Stamp(index, delay: 0, delayAfterFinished: 1, onAnimationFinish);
        else
            param.slotParams.ElementAtOrDefault(index)?.ShowReward();
        GameFirebase.DailyLoginSuccess();
        onLoginSuccess?.Invoke(index);
    }

    /// <param name="openPopup">Opens the stand-alone calendar and hands it over.</param>
    /// <param name="dailyTimeLeft">In milliseconds.</param>
    public sealed record SetupParam(
        DailyLoginRewardData[] rewards,
        int currentIndex,
        Action<Action<UIDailyLogin>> openPopup,
        bool isCheckedIn,
        long dailyTimeLeft,
        IReadOnlyList<UIDailyLogin.SlotParam> slotParams,
        Action onInfo,
        ulong[] availableReward
    );
}
