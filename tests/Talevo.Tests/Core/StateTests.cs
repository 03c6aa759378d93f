/*
 * Checks state kept for a reader: published values, wallet sums, settings, accepted warnings and
 * what is forgotten when a session ends. Tests that go through the session, GameState or the mixer
 * run inside Journey.InProcess, while the cell and wallet tests only build objects of their own.
 * Lists that collect notifications are compared in order, so a missing or an extra one fails the
 * test.
 */
using Talevo.Protocol;

namespace Talevo.Tests.Core;

public sealed class StateTests
{
    /// <summary>
    /// Static, so that Forget and the static lambda can count their runs without capturing
    /// anything.
    /// </summary>
    static int forgotten;

    static void Forget() => forgotten++;

    // A forgetting stays for the readers after, so one that captured a local would be registered anew at each sign-in
    // and keep what it captured of each reader.
    [Fact]
    public void A_forgetting_is_registered_once_however_often_it_is_given_and_one_that_captures_is_refused() =>
        Journey.InProcess(_ =>
        {
            // The count outlives a single run of the test, so it starts from zero here.
            forgotten = 0;
            var reader = "user|1";
            // Using the local reader makes this lambda capture it. Had it been registered in spite
            // of the exception, End would add the 6 characters of the text and the total would be
            // 17.
            var error = Assert.Throws<ArgumentException>(() =>
                ReaderSession.ForgetOnEnd(() => forgotten += reader.Length)
            );
            Assert.Contains("captured", error.Message);

            // The second round hands over the same two methods again. End then runs each once, 1 +
            // 10 = 11; registering them twice would give 22.
            for (var i = 0; i < 2; i++)
            {
                ReaderSession.ForgetOnEnd(Forget);
                ReaderSession.ForgetOnEnd(static () => forgotten += 10);
            }
            ReaderSession.End();
            Assert.Equal(11, forgotten);
        });

    [Fact]
    public void A_value_is_replayed_to_a_new_subscriber_and_published_only_when_it_changes()
    {
        var (cell, heard) = (new PubSubValue<int>(), new List<int>());

        // Subscribing delivers the current value, 0, at once. The second 5 changes nothing and is
        // not published, and 6 comes after the unsubscribing. Each heard.Add makes a new delegate,
        // but delegates with the same target and method are equal, so the subscription can be
        // found again.
        cell.Subscribe(heard.Add);
        cell.SetValue(5);
        cell.SetValue(5);
        cell.Unsubscribe(heard.Add);
        cell.SetValue(6);

        Assert.Equal([0, 5], heard);
    }

    [Fact]
    public void The_wallet_adds_its_parts_up_and_hides_diamonds_while_locked()
    {
        var (wallet, every, once) = (new Wallet(), new List<long>(), new List<long>());
        // Unlike the cell above, the wallet sends nothing on subscribing: the first amount heard
        // is 10.
        wallet.SubscribeOnDiamondUpdate(every.Add);
        wallet.SubscribeOnDiamondUpdate(once.Add, singleUse: true);

        wallet.SetDiamond(10);
        wallet.SetDiamondAds(5);
        wallet.UpdateDiamondFree(20, 300, 0, 2, null);
        // The story's 7 diamonds raise the total to 10 + 5 + 20 + 7 = 42 without a notification.
        // The other sum, 17, is 10 + 7, leaving out the ads and free parts.
        wallet.SetDiamondStory(9, 7);
        wallet.SetTicket(3);
        Assert.Equal((42, 17), (wallet.GetTotalDiamond(), wallet.GetNonFreeDiamondIncludesStoryCurr()));
        // Locking publishes 0, and the 50 set afterwards is not announced. Tickets stay readable
        // while locked.
        wallet.SetLockWallet(true);
        wallet.SetDiamond(50);

        Assert.Equal([10, 15, 35, 0], every);
        Assert.Equal([10], once);
        Assert.Equal((0, null, 3), (wallet.GetTotalDiamond(), wallet.GetFreeDiamond(), wallet.GetTicket()));
    }

    [Fact]
    public void Amounts_past_the_range_of_an_int_add_up_as_the_server_sent_them()
    {
        var wallet = new Wallet();
        wallet.SetDiamond(uint.MaxValue);
        wallet.SetDiamondAds(uint.MaxValue);
        wallet.UpdateDiamondFree(uint.MaxValue, uint.MaxValue, 0, 2, null);
        // This amount alone exceeds a long, so the total must stop at long.MaxValue instead of
        // wrapping to a negative number.
        wallet.SetDiamondStory(9, ulong.MaxValue);
        wallet.SetTicket(uint.MaxValue);
        wallet.SetTicketFree(2_147_483_648);
        wallet.SetAdsToken(uint.MaxValue);

        // GetDiamond is three times uint.MaxValue, from the plain, ads and free parts. Tickets are
        // 4,294,967,295 + 2,147,483,648 = 6,442,450,943.
        Assert.Equal(
            (3 * 4_294_967_295L, long.MaxValue, 4_294_967_295L, 6_442_450_943L, 4_294_967_295L),
            (
                wallet.GetDiamond(),
                wallet.GetTotalDiamond(),
                wallet.GetNonFreeDiamond(),
                wallet.GetTicket(),
                wallet.GetAdsToken()
            )
        );
    }

    [Fact]
    public void Settings_reach_the_mixer_and_unknown_speeds_fall_back() =>
        Journey.InProcess(_ =>
        {
            SoundController.Setup(AppMixer.Create(), AppMixer.MasterVolume);
            var state = new GameState();

            state.SetupSetting(
                new UserSettingNew
                {
                    music_volume = 50,
                    sound_mute = 1,
                    sound_volume = 100,
                    novel_text_speed = 1UL << 32,
                    chat_balloon_speed = 7,
                }
            );
            // The fraction is cut off, not rounded, so 37 is saved. The channel stays at -80
            // because the sound is muted, whatever its volume.
            state.SetSoundVolume(37.9f);

            // Half volume is 20 · log10(0.5), about -6.02 decibels. For the speeds, 1UL << 32
            // falls back to 1, where a plain cast to int would give 0, and 7 falls back to 0.
            Assert.Equal(-6.02, SoundController.GetVolumeChannel(AppMixer.MusicVolume), 2);
            Assert.Equal(-80, SoundController.GetVolumeChannel(AppMixer.SoundVolume));
            Assert.True(state.SaveSetting() is { sound_volume: 37, novel_text_speed: 1, chat_balloon_speed: 0 });
        });

    [Fact]
    public void Accepted_warnings_are_kept_for_each_reader_and_a_damaged_record_reads_as_none() =>
        Journey.InProcess(_ =>
        {
            var state = new GameState();
            // No user id has been set yet, so the damaged record is planted under user 0.
            // Recording must get past it, and recording 17 twice must keep one entry.
            Preferences.SetString("accepted_precarious@0", "{broken");

            state.RecordAcceptedPrecariousStories(17);
            state.RecordAcceptedPrecariousStories(17);

            Assert.Equal([17], state.GetAcceptedPrecariousStories());
            state.SetUserId(2);
            Assert.Empty(state.GetAcceptedPrecariousStories());
        });

    [Fact]
    public void The_recommendation_client_speaks_for_the_reader_who_is_signed_in_now() =>
        Journey.InProcess(_ =>
        {
            var state = new GameState();
            state.SetUserId(1);
            var first = state.GetStoryRecommendation();

            // The client is reused while the reader stays the same; after SetUserId the one handed
            // out must carry the new id.
            Assert.Same(first, state.GetStoryRecommendation());
            state.SetUserId(2);
            Assert.Equal(2, state.GetStoryRecommendation().userId);
        });
}
