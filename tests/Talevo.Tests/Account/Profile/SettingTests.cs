/*
 * Checks that a setting changed on screen takes effect, reaches the sandbox server, and survives a
 * restart, a lost connection or a change made on another device. The journeys tap controls through
 * a Reader, then look at the widgets, the game state, the mixer's output or the game clock, and at
 * the messages that Sent lists as received. The connection tests also read the server's own copy
 * through Stored. Sent grows for the whole journey, so a test that looks for new messages takes
 * its count first. OnAnotherDevice plays a second client on the same account, and its message
 * lands in that same list.
 */
using Talevo.Account.Settings;
using Talevo.Protocol;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;

namespace Talevo.Tests.Account.Profile;

public sealed class SettingTests
{
    [Fact]
    public Task The_panel_sends_once_after_a_burst_and_its_values_survive_a_restart_and_a_new_device() =>
        Journey.Run([
            reader =>
            {
                var page = reader.SignInAsGuest().OpenProfile().ProfilePage;
                // A second build must not double the listeners.
                reader.Back().Pass(1).OpenProfile().Tap(page.settingBtn).Pass(2);
                // The count is taken two seconds after the panel opens, so anything sent by the
                // opening stays out of the burst.
                var (view, sent, vibrations) = (page.settingUI, Sent(reader).Count, 0);
                reader.Services.Device.Vibrated += () => vibrations++;

                // A tap on the slider lands at its middle, which is where the volume of about a
                // half further down comes from.
                reader
                    .Tap(view.musicSlider)
                    .Pass(1)
                    .Tap(view.soundToggle)
                    .Tap(view.vibrateToggle2)
                    .Tap(view.novelTextSpeedToggles[0]);
                // The same speed is tapped twice: a second tap on a chosen toggle must leave it
                // chosen, so 3 is still expected in the message.
                reader
                    .Tap(view.chatBalloonSpeedToggles[3])
                    .Tap(view.chatBalloonSpeedToggles[3])
                    .Screenshot("profile/settings-panel")
                    .Pass(0.5);
                // Half a second after the last tap nothing has gone out, because sending waits for
                // a quiet spell. Tapping the second vibrate toggle has switched the first one off
                // too, so the pair stay in step.
                Assert.Equal((sent, 1, false), (Sent(reader).Count, vibrations, view.vibrateToggle1.IsOn));

                reader.Back().Pass(2);
                // The message carries the whole burst with its last values; a message per tap
                // would make Single fail.
                var setting = Assert.Single(Sent(reader).Skip(sent)).setting;
                Assert.InRange(setting.music_volume, 49u, 50u);
                // A mute travels as 1 while its toggle is on, but vibrate travels as 1 while its
                // toggles are off. The speeds are positions in their toggle arrays.
                Assert.Equal(
                    (0ul, 1ul, 1ul, 0ul, 3ul),
                    (
                        setting.music_mute,
                        setting.sound_mute,
                        setting.vibrate,
                        setting.novel_text_speed,
                        setting.chat_balloon_speed
                    )
                );
                Assert.False(reader.OpenProfile().ProfilePage.settingExpandContent.Active);

                // The burst sent music_mute as 0, so the first true expected in the second run
                // rests on this tap.
                reader.Tap("Setting").Tap("Settings/Music/Mute").Back().Pass(0.5);
                Assert.True(view.musicToggle.IsOn);
            },
            reader =>
            {
                // The server's copy must be enough.
                Array.ForEach(["MUSIC_VOLUME", "SOUND_MUTE"], Preferences.Delete);
                var view = reader.WithoutOnboarding().GetsSignedIn().Tap("Setting").Find<UISetting>();
                // A computer cannot vibrate; the switch stays, for the reader's phone, and says so.
                reader
                    .Pass(0.5)
                    .Sees("เครื่องนี้ไม่มีระบบสั่น ใช้กับมือถือของคุณ")
                    .Screenshot("profile/settings-home");
                // The volume travels as a whole number of hundredths, so 49 comes back as 0.49; a
                // tolerance of 0.011 admits that as well as 0.50.
                Assert.Equal(0.5, view.musicSlider.Value, 0.011);
                Assert.Equal(
                    [true, true, false, true, true],
                    new[]
                    {
                        view.musicToggle,
                        view.soundToggle,
                        view.vibrateToggle2,
                        view.novelTextSpeedToggles[0],
                        view.chatBalloonSpeedToggles[3],
                    }.Select(it => it.IsOn)
                );
                // No control was changed in this run, yet one SettingNew is expected once the
                // settings have closed.
                reader.Back().Pass(0.5);
                Assert.Single(Sent(reader));
            },
        ]);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task Volume_and_mute_change_what_the_mixer_puts_out(bool music) =>
        Journey.Run(reader =>
        {
            var view = reader.SignInAsGuest().Tap("Setting").Find<UISetting>();
            var (mute, slider, other) = music
                ? (view.musicToggle, view.musicSlider, view.soundToggle)
                : (view.soundToggle, view.soundSlider, view.musicToggle);
            // The other channel is muted first, so that the samples hold the tested one alone.
            var full = Peak(reader.Tap(other).Pass(5));
            // The later peaks are divided by this one, so a silent reference has to fail here
            // instead of giving a meaningless ratio.
            Assert.InRange(full, 0.01, 1);
            Assert.Equal(0.5, Peak(reader.Tap(slider)) / full, 0.03);
            Assert.Equal(0, Peak(reader.Tap(mute)));
            // Unmuting returns to the half set before, not to full volume.
            Assert.Equal(0.5, Peak(reader.Tap(mute)) / full, 0.03);

            // Long enough for the loop's loudest bar; the tap's own click is the sound.
            double Peak(Reader after)
            {
                var samples = new float[Mixer.SampleRate * 2 * 60];
                after.Step();
                // This first stretch is thrown away, as the second Fill writes over it from the
                // start of the buffer. It keeps the tap that led here out of the peak.
                Mixer.Current.Fill(samples.AsSpan(0, Mixer.SampleRate * 2));
                // The sound channel has no loop to measure, so a switch that moves neither volume
                // nor mute is tapped for its click.
                if (!music)
                    after.Tap(view.vibrateToggle1);
                Mixer.Current.Fill(samples);
                return samples.Max(MathF.Abs);
            }
        });

    [Fact]
    public Task The_novels_dialog_changes_how_fast_a_line_is_typed() =>
        Journey.Run(reader =>
        {
            // Six repeats make the line long enough for slow and instant typing to differ clearly.
            var line = string.Join(' ', Enumerable.Repeat("พระจันทร์ลอยเด่น", 6));
            // The number at the end tells four otherwise equal lines apart, so that ReadsLine can
            // wait for a given one.
            var script = string.Concat(
                Enumerable.Range(0, 4).Select(n => $"- {{ type: novel_msg, character: me, msg: {line} {n} }}\n")
            );
            reader.SignInAsGuest().WithScript(Samples.Novel, 1, script).OpenEpisode(Samples.Novel, 1).ReadsLine("0");

            var (slow, instant) = (TimeToType("ช้า", next: "1"), TimeToType("ทันที", next: "2"));
            Assert.InRange(slow, 1.5, 5);
            Assert.InRange(instant, 0, 0.5);
            // Each visit to the dialog sends one message, with 0 for the slow speed and 2 for the
            // instant one.
            Assert.Equal([0, 2], Sent(reader).Select(it => it.setting.novel_text_speed));

            double TimeToType(string speed, string next)
            {
                reader.Tap("Corner/Setting").Tap(speed).Screenshot("profile/settings-novel").Tap("Close").Pass(0.5);
                // The clock starts once the dialog has closed, so that the time spent in it does
                // not count as typing.
                var start = Time.Game;
                reader.TapScreen().ReadsLine(next);
                return Time.Game - start;
            }
        });

    [Fact]
    public Task The_chats_dialog_changes_how_fast_balloons_come() =>
        Journey.Run(reader =>
        {
            var script = string.Concat(
                Enumerable
                    .Range(0, 30)
                    .Select(n => $"- {{ type: chat_msg, avatar: me, delay: 1, msg: ข้อความที่ {n} นะ }}\n")
            );
            reader.SignInAsGuest().WithScript(Samples.Chat, 1, script).OpenEpisode(Samples.Chat, 1);
            // Timed before the speed is touched, as the reference for the ratio below.
            var usual = TimeBetween(1, 4);
            reader
                .Tap("Top/Setting")
                .Tap("5×")
                .Screenshot("profile/settings-chat")
                .Tap("Close")
                .Pass(0.5)
                .Tap(reader.Chat.chatHeader.buttonPlay);

            // Both spans cover three balloons, so their quotient is the speed-up: 3 seconds
            // against 0.6 would give 5. The range is wide because what is timed is when a balloon
            // is seen.
            Assert.InRange(usual / TimeBetween(12, 15), 3, 6);
            // The value sent is one below the label: 5× goes out as 4, just as 4× is 3 and 2× is 1
            // in the tests further down.
            Assert.Equal(4u, Assert.Single(Sent(reader)).setting.chat_balloon_speed);

            double TimeBetween(int first, int last)
            {
                reader.Sees($"ที่ {first} นะ");
                var start = Time.Game;
                reader.Sees($"ที่ {last} นะ");
                return Time.Game - start;
            }
        });

    [Fact]
    public Task A_setting_changed_just_before_the_server_goes_away_reaches_it_once_the_reader_is_back() =>
        Journey.Run(reader =>
        {
            var page = reader.SignInAsGuest().OpenProfile().ProfilePage;
            var sent = reader.Tap(page.settingBtn).Pass(2).Sandbox.Received<SettingNew>().Count;
            // Half a second is too short for the change to be sent, so the server stops while the
            // device still holds it.
            reader.Tap(page.settingUI.musicToggle).Pass(0.5).Sandbox.StopGame();
            reader.Pass(5).Sandbox.StartGame();
            // The extra second after the first arrival gives a duplicate time to show up, which
            // Single would then catch.
            reader.GetsSignedIn().Until(() => Sent(reader).Count > sent).Pass(1);
            Assert.Equal(1u, Assert.Single(Sent(reader).Skip(sent)).setting.music_mute);
            // The server's copy, sent at the sign-in, came before the reader's change and does not undo it.
            Assert.Equal(1, reader.Game.GetGameState().GetMusicMute());
        });

    [Fact]
    public Task A_setting_sent_into_a_line_that_drops_at_once_goes_out_again_once_the_reader_is_back() =>
        Journey.Run(reader =>
        {
            var page = reader.SignInAsGuest().OpenProfile().ProfilePage;
            var sent = reader.Tap(page.settingBtn).Pass(2).Sandbox.Received<SettingNew>().Count;
            reader.Sandbox.DropConnectionBefore<SettingNew>();
            reader.Tap(page.settingUI.musicToggle).GetsSignedIn();
            // Waits for the stored value and not for a message count, because the message that was
            // lost already raises the count.
            reader.Until(() => Stored(reader).music_mute == 1, what: "the setting on the server").Pass(3);
            // The two are the lost message, which the sandbox lists as received, and the one sent
            // again. A third within the three seconds would fail.
            Assert.Equal(sent + 2, Sent(reader).Count);
            // The server's copy, sent at the sign-in, lacked the change and did not undo it.
            Assert.Equal(1, reader.Game.GetGameState().GetMusicMute());
        });

    // The server's copy, sent at a sign-in that comes while the dialog is open, lacks the change and must not undo it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_speed_picked_in_the_dialog_survives_a_sign_in_that_comes_while_it_is_open(bool halfOpen) =>
        Journey.Run(reader =>
        {
            var view = reader.SignInAsGuest().Tap("Setting").Find<UISetting>();
            reader.Tap("4×").Pass(0.5);
            if (halfOpen)
                reader.Sandbox.FallSilent();
            else
                reader.Sandbox.DropConnection();
            // Nothing is tapped to reconnect: the client must notice by itself both a cut line and
            // one that merely falls silent.
            reader.GetsSignedIn().Pass(1);
            Assert.True(view.Node.IsLive, "the dialog closed with the sign-in");

            // Counted after the sign-in, so that the wait below is for the message sent at the
            // close.
            var sent = Sent(reader).Count;
            reader.Tap("Close").Until(() => Sent(reader).Count > sent, what: "the settings sent at the close").Pass(1);
            Assert.Equal(3ul, Sent(reader)[^1].setting.chat_balloon_speed);
            Assert.Equal(3ul, Stored(reader).chat_balloon_speed);

            var again = reader.Tap("Setting").Pass(0.5).Screenshot("profile/settings-after-sign-in").Find<UISetting>();
            // FindIndex gives the first toggle that is on, or -1 if none is, so a dialog with no
            // speed chosen fails as well.
            Assert.Equal(3, Array.FindIndex(again.chatBalloonSpeedToggles, it => it.IsOn));
        });

    // Another device of the reader's changes the settings while this one's line is down and its change is still to go:
    // the field picked here wins, the others are the other device's, on this device and on the server alike.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public Task A_change_held_on_this_device_keeps_what_another_device_changed_meanwhile(bool halfOpen) =>
        Journey.Run(reader =>
        {
            // Both are taken before the line fails: the id lets the second device sign in
            // meanwhile, and the same state object is checked after the new sign-in.
            var (state, id) = (reader.SignInAsGuest().Game.GetGameState(), reader.Id);
            reader.Tap("Setting").Tap("2×").Pass(0.5);
            if (halfOpen)
                reader.Sandbox.FallSilent();
            else
                reader.Sandbox.DropConnection();
            // The balloon speed clashes with the 2× picked here, sent as 1; the volume and the
            // novel speed do not.
            OnAnotherDevice(
                reader,
                id,
                it => (it.music_volume, it.novel_text_speed, it.chat_balloon_speed) = (50, 2, 4)
            );
            // The second device's own message is already in the list by now, so it is not counted
            // as one of this device's.
            var sent = Sent(reader).Count;

            reader.GetsSignedIn().Pass(1).Tap("Close");
            // Two messages are awaited: the held change going out after the sign-in, and the one
            // at the close.
            reader.Until(() => Sent(reader).Count > sent + 1, what: "the settings sent at the close").Pass(1);
            var merged = (50ul, 2ul, 1ul);
            // The first message must be merged already, or the server would for a while lose what
            // the other device had set.
            Assert.All(
                Sent(reader).Skip(sent),
                it =>
                    Assert.Equal(
                        merged,
                        (it.setting.music_volume, it.setting.novel_text_speed, it.setting.chat_balloon_speed)
                    )
            );
            Assert.Equal(merged, Of(Stored(reader)));
            Assert.Equal(
                (50f, 2, 1),
                (state.GetMusicVolume(), state.GetNovelTextSpeedIndex(), state.GetChatBalloonSpeedIndex())
            );
            var view = reader.Tap("Setting").Pass(0.5).Find<UISetting>();
            Assert.Equal(0.5, view.musicSlider.Value, 0.011);
            Assert.Equal(
                (2, 1),
                (
                    Array.FindIndex(view.novelTextSpeedToggles, it => it.IsOn),
                    Array.FindIndex(view.chatBalloonSpeedToggles, it => it.IsOn)
                )
            );
            reader.Tap("Close").Pass(1);

            // Once the server has read the change it is the server's: the next sign-in takes the other device's speed.
            sent = Sent(reader).Count;
            reader.Sandbox.DropConnection();
            OnAnotherDevice(reader, id, it => it.chat_balloon_speed = 2);
            reader.GetsSignedIn().Pass(1);
            // The one new message is the second device's own, so this device sent nothing and took
            // over the 2.
            Assert.Equal((2, sent + 1), (state.GetChatBalloonSpeedIndex(), Sent(reader).Count));
            Assert.Equal((50ul, 2ul, 2ul), Of(Stored(reader)));

            static (ulong, ulong, ulong) Of(UserSettingNew it) =>
                (it.music_volume, it.novel_text_speed, it.chat_balloon_speed);
        });

    /// <summary>Signs the reader in on a connection of its own, as a second device would, and changes the settings there.</summary>
    static void OnAnotherDevice(Reader reader, uint id, Action<UserSettingNew> change)
    {
        // Starting from the server's copy means that fields which the change leaves alone go back
        // as they were.
        var (sandbox, setting) = (reader.Sandbox, Stored(reader, id));
        change(setting);
        var access = sandbox.With((Frontend frontend) => frontend.IssueAccess(id));
        using var device = new GameClient(sandbox.GamePort);
        // The login has to come first on this connection, since the setting message is given no
        // reader id of its own.
        device.Ask(ApiTranslator.CreateLoginWithTokenV3(1, access, 1, "", ""));
        device.Ask(ApiTranslator.CreateSettingNew(setting));
        // Makes sure the server has stored the change before the caller lets the first device sign
        // in again.
        Assert.Equal(setting.chat_balloon_speed, Stored(reader, id).chat_balloon_speed);
    }

    static UserSettingNew Stored(Reader reader) => Stored(reader, reader.Id);

    static UserSettingNew Stored(Reader reader, uint id) => reader.Sandbox.With((ReaderSettings it) => it.Of(id));

    /// <summary>
    /// Lists the messages in order of arrival, whichever connection they came by.
    /// </summary>
    static IReadOnlyList<SettingNew> Sent(Reader reader) => reader.Sandbox.Received<SettingNew>();
}
