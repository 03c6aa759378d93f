/*
 * Drives the reward page: one Setup call wires the buttons, timers, check-in calendar, video
 * figures and mission blocks to the data and callbacks in its SetupParam. That param is kept,
 * because the cooldown subscription on its GameState is dropped on disable and taken up again on
 * enable, and because mission updates need it later. GameState reports the ad cooldown through
 * SetupOrUpdateAdsCooldownTimer, which locks or frees the watch button, and the watched calendar
 * reports a check-in through DailyLoginSuccess.
 */
using System.Collections.Immutable;
using Talevo.Home.Header;
using Talevo.Shop.CheckIn;
using Talevo.Shop.Missions;

namespace Talevo.Shop.Rewards.Page;

/// <summary>The reward tab: the check-in calendar, videos for tokens, and the missions.</summary>
public sealed partial class UIRewardPage : Component
{
    /// <summary>
    /// Stands in as the maximum when the shop notification has no video bonus, so the figure then
    /// reads 0/20.
    /// </summary>
    const int DailyBonusVideos = 20;

    static readonly ImmutableArray<string> VideoRules =
    [
        "การ|ดู|โฆษณา|จะ|ได้รับ|โทเคน 30 โทเคน|อย่าง|แน่นอน|ใน 20 ครั้ง|แรก|ของวัน",
        "การ|ดู|โฆษณา|ครั้ง|ที่ 21 เป็น|ต้นไป|จะ|ได้รับ|โทเคน|แบบ|สุ่ม 1 - 20 โทเคน และ|มี|โอกาส|เล็กน้อย|ที่|จะ|ได้รับ 399 โทเคน",
        "การ|ดู|โฆษณา|หลังจาก|ครั้งที่ 20 แล้ว ทุก ๆ การ|ดู 20 ครั้ง จะ|ได้รับ|โทเคน|แบบ|สุ่ม 30-40 โทเคน",
        "การ|ดู|โฆษณา|จาก|กิจกรรม|นี้|ไม่รวม|กับ|กิจกรรม|ดู|โฆษณา|รับ|รางวัล|พิเศษ",
    ];

    /// <summary>
    /// One timer for both reset texts, the hero's and the videos card's.
    /// </summary>
    public CountdownTimerUI _dailyResetTimer = null!;
    public UIText _dailyLoginTimerText = null!;
    public UIText _adsResetTimerText = null!;
    public UIDailyLogin _dailyLoginUI = null!;
    public Node _adsBlock = null!;
    public UIRichText _adsTokenText = null!;
    public UIRichText _adsBonusText = null!;
    public ButtonManager _adsButton = null!;
    public ButtonManager _adsInfoButton = null!;
    public ButtonManager _toExchangeAdsTokenBtn = null!;
    public CountdownTimerUI _adsCooldownTimer = null!;
    public UIText _adsCooldownText = null!;
    public Node[] _adsButtonBlocker = [];
    public ButtonManager _inviteButton = null!;
    public ScrollView _scroll = null!;

    /// <summary>
    /// Null until the first Setup, which is why the cooldown methods do nothing when the page is
    /// enabled before that.
    /// </summary>
    SetupParam? param;
    /// <summary>
    /// The calendar whose check-ins are subscribed to, kept so that closing can unsubscribe from
    /// it.
    /// </summary>
    DailyLogin? watchedCalendar;

    /// <summary>Until the next day begins in Thailand.</summary>
    public static TimeSpan GetTimeUntilMidnight() => TimeSpan.FromDays(1) - Utility.GetCurrentTime().TimeOfDay;

    /// <summary>
    /// May be called again with new data: the button listeners are replaced, not stacked.
    /// </summary>
    public void Setup(SetupParam param)
    {
        // Must run before param is replaced, since it unsubscribes through the old param's
        // GameState; afterwards the old one would keep calling this page.
        StopWatchingCooldown();
        this.param = param;
        SetupResetTimer(param);
        SetupCalendar(param);
        _adsButton.AddAndReplaceListener(param.OnWatchVideoAds);
        _adsInfoButton.AddAndReplaceListener(() => param.DialogBuilder.NewNoticeBulletDialog(VideoRules));
        _toExchangeAdsTokenBtn.AddAndReplaceListener(param.OnToExchangeAdsToken);
        _inviteButton.AddAndReplaceListener(param.OnInviteFriends);
        // Position 1 is the top and 0 the bottom, so the callback gets 0 at the top and a growing
        // distance further down.
        _scroll.Scrolled.Set(position => param.OnScroll?.Invoke((1 - position.Y) * Node.Height));
        _scroll.VerticalPosition = 1;

        var bonus = param.GameState.GetShopNotification().VideoAdsBonus;
        UpdateAdsBonus(bonus?.remain ?? 0, bonus?.max ?? DailyBonusVideos);
        UpdateAdsToken(param.GameState.GetWallet().GetAdsToken());
        WatchCooldown();
        CreateMissionCategory(param);
    }

    /// <summary>
    /// Lets a caller compare its calendar with the one watched now; null matches as long as none
    /// has been watched.
    /// </summary>
    public bool Shows(DailyLogin? calendar) => watchedCalendar == calendar;

    /// <summary>
    /// An index without a slot is ignored.
    /// </summary>
    public void DailyLoginSuccess(int index) => _dailyLoginUI.GetSlot(index)?.Stamp(delay: 0);

    public void UpdateAdsToken(long adsToken) => _adsTokenText.SetMessage($"{adsToken}");

    public void UpdateAdsBonus(int remain, int max) => _adsBonusText.SetMessage($"{remain}/{max}");

    /// <summary>
    /// Called by GameState for each cooldown it reports. A null end compares as false and a past
    /// end is not later than now, so both free the button; a future end locks it until the timer
    /// runs out.
    /// </summary>
    public void SetupOrUpdateAdsCooldownTimer(DateTime? end)
    {
        _adsCooldownTimer.SetupTimer(CountdownTimerUI.TimerType.Mini, end, _adsCooldownText);
        _adsCooldownTimer.OnTimeout.Set(() => UpdateWatchAdsBlocker(false));
        UpdateWatchAdsBlocker(end > Time.LocalNow);
    }

    /// <summary>
    /// Cover and button change together, so the button can't be pressed while the countdown lies on
    /// it.
    /// </summary>
    public void UpdateWatchAdsBlocker(bool show)
    {
        Array.ForEach(_adsButtonBlocker, blocker => blocker.Active = show);
        _adsButton.Interatable(!show);
    }

    /// <summary>Scrolls so that the target's top lies <paramref name="paddingTop"/> below the page's.</summary>
    public void ScrollToContent(Node? target, float paddingTop)
    {
        var content = _scroll.Content;
        // A null target gives null here, which is not true either, so it returns as well.
        if (target?.IsWithin(content) != true)
            return;
        // Lays the content out first, because the rectangles read below would otherwise be out of
        // date after blocks were added or removed.
        content.LayOut();
        // Max.Y is the upper edge, so depth is how far the target's top lies below the content's
        // top. Range is the height that doesn't fit the viewport.
        var (depth, range) = (
            content.ScreenRect.Max.Y - target.ScreenRect.Max.Y,
            content.Height - _scroll.Viewport.Height
        );
        // With content 3000 high, a viewport of 1000, a depth of 900 and a padding of 100, the
        // position is 1 - 800 / 2000 = 0.6. Clamping stops at either end for targets near it, and
        // content that fits is left alone, which also avoids dividing by zero.
        if (range > 0)
            _scroll.VerticalPosition = Math.Clamp(1 - (depth - paddingTop) / range, 0, 1);
    }

    protected override void OnEnable() => WatchCooldown();

    protected override void OnDisable() => StopWatchingCooldown();

    void WatchCooldown() => param?.GameState.SubscribeVideoAdsCooldownTimer(SetupOrUpdateAdsCooldownTimer);

    void StopWatchingCooldown() => param?.GameState.UnsubscribeVideoAdsCooldownTimer(SetupOrUpdateAdsCooldownTimer);

    void SetupResetTimer(SetupParam param)
    {
        // Turns the remaining ticks into a moment: 36,000,000,000 ticks put the reset one hour
        // from now.
        var reset = Time.LocalNow.AddTicks(param.DailyResetTimeRemain);
        _dailyResetTimer.SetupTimer(
            CountdownTimerUI.TimerType.Full,
            reset,
            [_adsResetTimerText, _dailyLoginTimerText],
            "",
            "รีเซ็ตในอีก"
        );
        _dailyResetTimer.OnTimeout.Set(param.OnDailyResetTimerExpired);
    }

    /// <summary>
    /// Cleans the calendar up before each use, then either leaves it hidden or fills it and watches
    /// for check-ins.
    /// </summary>
    void SetupCalendar(SetupParam param)
    {
        _dailyLoginUI.CleanUp();
        _dailyLoginUI.Node.Active = param.DailyLoginParam is not null;
        if (param.DailyLoginParam is not { } days)
            return;
        // onClose reads watchedCalendar when it runs, not when it is made, so it unsubscribes from
        // the calendar held at that time.
        _dailyLoginUI.Setup(
            days,
            isCheckedIn: true,
            param.DialogBuilder.NewDailyLoginInfo,
            onClose: () => watchedCalendar?.UnsubscribeOnLoginSuccess(DailyLoginSuccess)
        );
        watchedCalendar = param.GameState.dailyLogin;
        watchedCalendar?.SubscribeOnLoginSuccess(DailyLoginSuccess);
    }

    /// <summary>
    /// GameState and DialogBuilder are required because Setup uses them unchecked; the optional
    /// callbacks may be null.
    /// </summary>
    public sealed record SetupParam
    {
        public required GameState GameState { get; init; }
        public required DialogBuilder DialogBuilder { get; init; }
        public UIHomeHeader? HomeHeader { get; init; }
        public Database? Database { get; init; }

        /// <summary>In ticks.</summary>
        public long DailyResetTimeRemain { get; init; }
        public Action? OnDailyResetTimerExpired { get; init; }
        public Action? OnWatchVideoAds { get; init; }
        public Action? OnToExchangeAdsToken { get; init; }

        /// <summary>Without it the calendar is hidden.</summary>
        public UIDailyLogin.Param? DailyLoginParam { get; init; }
        /// <summary>
        /// Left empty, the page shows the placeholder for no missions.
        /// </summary>
        public MissionCategory[] MissionCategories { get; init; } = [];
        public Action? ToShop { get; init; }
        public Action? ToStory { get; init; }
        public Action? OnInviteFriends { get; init; }

        /// <summary>Takes the distance scrolled from the top.</summary>
        public Action<float>? OnScroll { get; init; }
    }
}
