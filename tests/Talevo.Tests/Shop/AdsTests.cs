/*
 * Tests rewarded, interstitial and app open ads, from the shop's VideoAdsUtility down to the
 * adapters and builders. Some tests use the sandbox's ad network, whose errors and lists of loads
 * and shows they set and read; others put a HandDrivenNetwork in Platform.Ads to decide when an ad
 * closes, pays or fails. Noting turns the possible endings of a show into words, so that a test
 * can compare the sequence. Much here depends on time, which the tests move on with Pass.
 */
using Talevo.Services;
using Talevo.Shop.Ads.Adapters;
using Talevo.Shop.Dialogs;
using Talevo.Shop.Rewards.Page;
using Talevo.Tests.Rewards;
using Talevo.UI.Overlays;
using static Talevo.Shop.Ads.RewardAds;

namespace Talevo.Tests.Shop;

public sealed class AdsTests
{
    [Fact]
    public Task Only_a_video_watched_to_its_end_pays_and_the_app_is_silent_meanwhile() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            // A volume other than the default, so that restoring it after the ad can be told from
            // resetting it.
            SoundController.SetVolumeChannel(AppMixer.MusicVolume, -7);
            List<string> outcomes = [];

            Start().Sees("โฆษณาจำลอง");
            Assert.Equal(-80, SoundController.GetVolumeChannel(AppMixer.MusicVolume));
            reader.SkipAd();
            Assert.Equal(-7, SoundController.GetVolumeChannel(AppMixer.MusicVolume));

            // With this path failing, the view cannot be reported, so even a video watched to its
            // end counts as skipped and pays nothing.
            reader.Sandbox.FailWeb("/stand-in/ad-views");
            Start().WatchAd().Pass(1.5).Sandbox.RestoreWeb();
            reader.Services.Ads.ShowError = "broken";
            Start().Pass(1).Services.Ads.ShowError = null;
            // Three shows have ended without a reward, so the balance is untouched; the next one,
            // watched and reported, adds 30.
            Assert.Equal(60, reader.Wallet.GetAdsToken());

            Start().WatchAd().Until(() => reader.Wallet.GetAdsToken() == 90).OpenShop().Sees("1/20");
            // Nothing was preloaded since the last show, so this call is answered at once with
            // "not ready".
            VideoAdsUtility.ShowVideoAds(AdsChannel.AdsToken, Noting(outcomes));
            Assert.Equal(["skipped", "skipped", "failed", "finished", "not ready"], outcomes);
            // The action "shop" comes from the first argument in Noting, and the user is named as
            // in the other services.
            Assert.Equal(
                $$"""{"s":3,"g":"34","u":"user|{{reader.Id}}","p":{"action":"shop"},"t":""}""",
                reader.Sandbox.WebCalls.Last(call => call.Path == "/stand-in/ad-views").Text
            );

            Reader Start()
            {
                VideoAdsUtility.PreloadAds(
                    AdsChannel.AdsToken,
                    () => VideoAdsUtility.ShowVideoAds(AdsChannel.AdsToken, Noting(outcomes))
                );
                return reader;
            }
        });

    [Fact]
    public Task A_video_that_does_not_load_is_explained_by_its_error() =>
        Journey.Bare(reader =>
        {
            Game.SetupRewardAd(AdsChannel.Default, "unit");
            var network = reader.Pass(0.1).Services.Ads;
            (string Error, int Loads, string Outcome)[] cases =
            [
                ("No fill", 4, "failed"),
                ("Unable to obtain a JavascriptEngine.", 1, "blocked"),
                ("Not supported", 1, "not supported"),
                ("No fill", 4, "failed"),
            ];
            // "No fill" is worth retrying: one load and three more before giving up. The other
            // errors end after a single load with an outcome of their own. The repeated last case
            // shows that an earlier permanent error does not stick.
            foreach (var (error, loads, outcome) in cases)
            {
                List<string> outcomes = [];
                network.LoadError = error;
                // Forgets the loads of the setup and of the previous case, so that the count
                // covers this case alone.
                network.Loads.Clear();
                VideoAdsUtility.PreloadAds(
                    AdsChannel.Default,
                    () => VideoAdsUtility.ShowVideoAds(AdsChannel.Default, Noting(outcomes))
                );
                reader.Pass(1);
                Assert.Equal((loads, outcome), (network.Loads.Count, Assert.Single(outcomes)));
            }
        });

    [Theory]
    [InlineData(0.5, "earn close")]
    [InlineData(1.5, "skip close earn")]
    public Task A_reward_still_counts_for_a_second_after_the_close(double delay, string expected) =>
        Journey.Bare(reader =>
        {
            var network = new HandDrivenNetwork();
            Platform.Ads = network;
            List<string> calls = [];
            new RewardAdapter(new()).ShowRewardAds(
                CustomDataBuilder.New(3, "34", "user|1", "shop").Build(),
                new(null, () => calls.Add("close"), () => calls.Add("earn"), () => calls.Add("skip"))
            );

            // The network reports the close before the reward. After 0.5 seconds the reward is
            // still in time, so "earn" comes first and there is no "skip"; after 1.5 seconds the
            // show has already ended as skipped, but the late reward is still passed on.
            network.Events!.Closed();
            reader.Pass(delay);
            network.Events.Rewarded(1);
            // Runs past the allowance in the short case too, so that a wrong "skip" after the
            // reward would be caught.
            reader.Pass(2);
            Assert.Equal(expected, string.Join(' ', calls));
        });

    [Fact]
    public Task Automatic_preloading_waits_longer_each_time_and_gives_up() =>
        Journey.Bare(reader =>
        {
            var network = reader.ExpectError("Auto load ads failed from error: No fill").Services.Ads;
            network.LoadError = "No fill";
            // Creating the adapter is enough to start preloading, so the instance itself is not
            // needed.
            _ = new RewardAdapter(new("unit"));

            reader.Pass(7);
            // Three loads fall within the first 7 seconds but only four more within the next 300,
            // after which the expected error is logged.
            Assert.Equal(3, network.Loads.Count);
            reader.Pass(300);
            Assert.Equal(7, network.Loads.Count);
        });

    [Fact]
    public Task An_app_open_ad_shows_from_the_second_return_unless_it_is_stale() =>
        Journey.Run(reader =>
        {
            var shown = reader.SignInAsGuest().Services.Ads.Shown;
            reader.Find<Talevo.Home.SceneHome>().SetupAppOpenAds();

            // The counts are cumulative. The first return shows nothing and the second, after 239
            // minutes, shows the ad. An absence of 4 hours, one minute longer, makes the loaded ad
            // stale, so the count stays at 1.
            Assert.Equal(0, ShownAfter(TimeSpan.FromMinutes(1)));
            Assert.Equal(1, ShownAfter(TimeSpan.FromMinutes(239)));
            Assert.Equal(1, ShownAfter(TimeSpan.FromHours(4)));

            // Returns the total shown so far, after six seconds in which an ad could appear.
            int ShownAfter(TimeSpan absence)
            {
                reader.ComeBackAfter(absence).Pass(6);
                return shown.Count;
            }
        });

    [Fact]
    public Task The_ad_network_is_initialised_once_for_every_builder_that_waits() =>
        Journey.Bare(reader =>
        {
            var network = new HandDrivenNetwork { HoldsInitialisation = true };
            Platform.Ads = network;
            List<string> built = [];
            InterstitialAdsBuilder.New().SetAdUnitId("unit").Build(_ => built.Add("interstitial"));
            RewardAdsBuilder.New().SetAutoPreload(false).Build(_ => built.Add("rewarded"));
            reader.Pass(0.1);
            // Both builders are waiting on the same initialisation: it was started once, and
            // neither has received its ad.
            Assert.Equal((false, 1, 0), (AdsCore.IsSetup, network.Initialisations, built.Count));

            network.FinishInitialisation();
            reader.Pass(0.1);
            // Initialisation is over by now, so this builder is served without waiting and without
            // starting another.
            AppOpenAdsBuilder.New().Build(_ => built.Add("app open"));
            Assert.Equal((true, 1), (AdsCore.IsSetup, network.Initialisations));
            Assert.Equal(["interstitial", "rewarded", "app open"], built);
        });

    [Fact]
    public Task The_fallback_chain_moves_on_to_the_next_adapter() =>
        Journey.Bare(reader =>
        {
            var chain = new InterstitialAdapterFallback([
                new InterstitialAdapter(new("")),
                new InterstitialAdapter(new("unit")),
            ]);
            List<string> calls = [];
            var callback = new ShowAdsCallback(OnCloseAd: () => calls.Add("closed"), OnShowFailed: calls.Add);

            // Asked before an ad has loaded, the chain reports through OnShowFailed; a moment
            // later the same request succeeds.
            chain.ShowInterstitialAds(callback);
            reader.Pass(0.1);
            chain.ShowInterstitialAds(callback);
            reader.Screenshot("shop/interstitial").SkipAd();
            Assert.Equal(["No ads from adapters now.", "closed"], calls);
        });

    // The listener of a show may hold the page and the reader that asked for it: once the show is over, whichever way,
    // the ad that the device keeps loaded for the next reader holds none of it.
    [Theory]
    [InlineData("interstitial", "closed")]
    [InlineData("interstitial", "failed")]
    [InlineData("interstitial", "not ready")]
    [InlineData("app open", "closed")]
    [InlineData("rewarded", "failed")]
    [InlineData("rewarded", "not ready")]
    public Task A_show_that_is_over_keeps_nothing_of_its_listener(string format, string end) =>
        Journey.Bare(reader =>
        {
            // An error on loading leaves the adapter without an ad, which is how a show ends as
            // "not ready".
            var network = new HandDrivenNetwork { LoadError = end == "not ready" ? "No fill" : null };
            Platform.Ads = network;
            AdAdapter adapter = format switch
            {
                "interstitial" => new InterstitialAdapter(new("")),
                "app open" => new AppOpenAdapter(new("")),
                _ => new RewardAdapter(new()),
            };
            // The first request to an app open adapter shows nothing, so it is spent here with an
            // empty callback and the listener's own request is the second.
            if (adapter is AppOpenAdapter opening)
                opening.ShowInterstitialAds(new());
            reader.Pass(0.1);
            var listener = Show(adapter);
            // For "not ready" no event is raised, because the network never got as far as a show.
            if (end == "closed")
                network.Events!.Closed();
            else if (end == "failed")
                network.Events!.Failed("broken");
            reader.Pass(0.5);

            // After a full collection the weak reference is still alive only if something holds
            // the listener's page.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Assert.False(listener.IsAlive, $"the {format} ad holds the listener of a show that is over ({end})");
            // Without this the adapter could be collected along with the listener, and the test
            // would pass even if the adapter held on to it.
            GC.KeepAlive(adapter);
        });

    // Made apart, so that nothing but the adapter can hold what the listener captured.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference Show(AdAdapter adapter)
    {
        // All three callbacks capture this object, so holding any one of them keeps it alive.
        var page = new object();
        ShowAdsCallback callback = new(
            OnCloseAd: () => GC.KeepAlive(page),
            OnEarnReward: () => GC.KeepAlive(page),
            OnShowFailed: _ => GC.KeepAlive(page)
        );
        if (adapter is IRewardAds rewarded)
            rewarded.ShowRewardAds(CustomDataBuilder.New(3, "34", "user|1", "shop").Build(), callback);
        else
            ((IInterstitialAds)adapter).ShowInterstitialAds(callback);
        return new(page);
    }

    [Fact]
    public Task Out_of_free_readings_the_reader_may_pay_with_tickets_once() =>
        Journey.Run(reader =>
        {
            var dialogs = reader.SignInAsGuest().Game.GetDialogBuilder();
            var paid = 0;
            // The 3 is the price in tickets that the dialog shows; counting the calls reveals a
            // payment made twice.
            dialogs.NewInsufficientAdsReadToken(3, () => paid++);
            var view = reader
                .Sees("สิทธิ์อ่านฟรีหมดแล้ว")
                .Pass(0.5)
                .Screenshot("shop/no-free-reading")
                .Find<UIInsufficientAdsRead>();
            Assert.Equal("3", view._costText.Text);
            reader.Tap(view._ticketUseBtn).DoesNotSee("สิทธิ์อ่านฟรีหมดแล้ว");
            Assert.Equal(1, paid);
        });

    [Theory]
    [InlineData("extension")]
    [InlineData("mission")]
    [InlineData("story")]
    public Task A_channel_still_being_set_up_is_awaited_for_a_while_and_then_answered_as_having_no_video(string use) =>
        Journey.Run(reader =>
        {
            // The three uses differ in their channel, the text that answers a missing video, the
            // way to the page and the tap that asks for the video. The list of shown ads is live,
            // so each Assert.Single below covers everything up to that point.
            var shown = reader.SignInAsRegular().Services.Ads.Shown;
            (AdsChannel Channel, string Answer, Func<Reader> Open, Func<Reader> Ask) ad = use switch
            {
                "extension" => (
                    AdsChannel.Default,
                    "กรุณารอโฆษณา",
                    () => reader.OpenShop().Tap(reader.Find<UIHomeHeader>().diamondButton).Sees("50/300"),
                    () => reader.Tap(reader.Find<UIDiamondInfo>().extendCapacityBtn)
                ),
                "mission" => (
                    AdsChannel.AdsToken,
                    "กรุณารอโฆษณา",
                    () => reader.OpenRewards(),
                    () => reader.Tap(reader.Showing<UIRewardPageMissionDetail>("ดูโฆษณาพิเศษ 1 ครั้ง").button)
                ),
                _ => (
                    AdsChannel.EnterStory,
                    "อ่านโดยใช้ตั๋ว 1",
                    () => reader.OpenStoryPage(Samples.Ticketed),
                    () => reader.Tap("Play").Tap("AdsButton")
                ),
            };
            ad.Open();

            // A channel that is set up in time shows its video.
            WhileSettingUp().Pass(2);
            // Two seconds into the wait the loading cover is still up, so the request has been
            // neither answered nor dropped.
            Assert.True(UILoading.IsShown);
            SetUp().SkipAd();
            Assert.Single(shown);

            // A wait that something else ends, as a server's dialog does, shows no video when the channel comes.
            WhileSettingUp().Pass(1);
            UILoading.Close();
            // The two seconds have already given a video time to appear, so within: 0 checks at
            // once instead of waiting again.
            SetUp().Pass(2).DoesNotSee(ad.Answer, within: 0);
            Assert.Single(shown);

            // One that is not is answered as having no video ready, and its video no longer shows once it comes.
            WhileSettingUp()
                .Sees(ad.Answer)
                .DoesNotSee("หมดเวลาการเชื่อมต่อ", within: 0)
                .Screenshot($"shop/ad-wait-{use}");
            SetUp().Pass(2).DoesNotSee("โฆษณาจำลอง", within: 0).Sees(ad.Answer);
            Assert.Single(shown);

            // The real preload gets half a second to settle before the state is set back to
            // Loading; otherwise its own result could overwrite the state and end the wait early.
            Reader WhileSettingUp()
            {
                VideoAdsUtility.PreloadAds(ad.Channel);
                reader.Pass(0.5);
                RewardAds.SetAdLoadState(ad.Channel, AdLoadState.Loading);
                return ad.Ask();
            }

            // Ends the simulated setup. The ad was loaded by the earlier preload, so a request
            // still waiting can show it immediately.
            Reader SetUp()
            {
                RewardAds.SetReady(ad.Channel, AdsReady.Ready);
                return reader;
            }
        });

    /// <summary>
    /// Gives each ending of a show its own word, in the order they happen, so that a second or a
    /// wrong callback shows up in the list.
    /// </summary>
    static VideoAdsUtility.ShowAdsParam Noting(List<string> outcomes) =>
        new(
            "shop",
            onWatchAdsFinish: () => outcomes.Add("finished"),
            onSkip: () => outcomes.Add("skipped"),
            onAdsNotReady: () => outcomes.Add("not ready"),
            onAdsNotSupport: () => outcomes.Add("not supported"),
            onAdsFailed: () => outcomes.Add("failed"),
            onAdsBlocked: () => outcomes.Add("blocked")
        );

    /// <summary>A network that always has an ad, whose events the test raises.</summary>
    sealed class HandDrivenNetwork : IAdNetwork, IAd
    {
        /// <summary>
        /// The listeners of the latest show, through which a test raises events; null before the
        /// first show and after Dispose.
        /// </summary>
        public AdEvents? Events { get; private set; }
        /// <summary>
        /// When set, Load delivers this error and no ad.
        /// </summary>
        public string? LoadError { get; init; }
        public bool CanShow => true;
        public string Source => "test";

        /// <summary>Keeps the initialisation under way until <see cref="FinishInitialisation"/>.</summary>
        public bool HoldsInitialisation { get; init; }
        public int Initialisations { get; private set; }
        Action? finishInitialisation;

        /// <summary>
        /// Keeps the completion instead of calling it directly, so that a test can hold it back;
        /// the count rises even while it is held.
        /// </summary>
        public void Initialize(Action<IReadOnlyDictionary<string, bool>> done)
        {
            Initialisations++;
            finishInitialisation = () => done(new Dictionary<string, bool> { ["test"] = true });
            if (!HoldsInitialisation)
                FinishInitialisation();
        }

        /// <summary>
        /// Does nothing if Initialize has not been called yet.
        /// </summary>
        public void FinishInitialisation() => finishInitialisation?.Invoke();

        /// <summary>
        /// Answers within the call itself, with this object as the ad, so a test needs no frame for
        /// the network's part.
        /// </summary>
        public void Load(AdFormat format, string unitId, Action<IAd?, string?> done) =>
            done(LoadError is null ? this : null, LoadError);

        public void Show(AdEvents events, string? verification) => Events = events;

        /// <summary>
        /// Lets go of the listeners, so that this network does not keep them alive once the ad is
        /// disposed of.
        /// </summary>
        public void Dispose() => Events = null;
    }
}
