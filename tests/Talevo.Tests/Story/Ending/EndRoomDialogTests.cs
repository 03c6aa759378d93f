/*
 * Checks the dialog at the end of an episode: which buttons it offers for a given cost and number
 * of ad tokens, and which taps it answers. StateWith prepares the wallet and the regeneration
 * timer, and Param ties each callback to a word noted in calls, so a test sees which way out was
 * taken. The dialog reads its state when built, so the state is completed first.
 */
using Talevo.Story.Ending;
using Talevo.Tests.UI.Dialogs;

namespace Talevo.Tests.Story.Ending;

public sealed class EndRoomDialogTests
{
    const string WithTickets = "อ่านโดยใช้ตั๋ว";
    const string Regeneration = "รับโฆษณาได้อีก";

    /// <summary>
    /// Cost 3 with 5 tokens can be paid, so reading is free and tickets are an alternative. With 1
    /// token the caption changes and the separate ticket button goes, but the countdown stays. A
    /// cost of 0 or a running story pass removes both.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, "อ่านฟรี", true, true)]
    [InlineData(3, 1, false, "อ่านเลยใช้", false, true)]
    [InlineData(0, 1, false, "อ่านเลย", false, false)]
    [InlineData(3, 5, true, "อ่านเลย", false, false)]
    public void The_read_button_says_what_the_next_episode_takes(
        int cost,
        int tokens,
        bool storyPass,
        string caption,
        bool offersTickets,
        bool countsDown
    ) =>
        DialogStage.Run(
            (reader, dialogs, calls) =>
            {
                var state = StateWith(tokens);
                // The pass belongs to story 7, the id that Param hands to the dialog; 600 makes it
                // run and 0 leaves it off.
                state.SetStoryPassCooldownTimer(7, storyPass ? 600 : 0);
                dialogs.NewEndRoomWithPlayNextDialog(Param(state, cost, 0, calls), null);
                reader.Sees($"{tokens}/6").Screenshot($"ending/{cost}-{tokens}-{storyPass}");

                Assert.Contains(caption, reader.Texts);
                Assert.Equal((offersTickets, countsDown), (reader.CanSee(WithTickets), reader.CanSee(Regeneration)));
                reader.Tap(caption).DoesNotSee("จบตอนแล้ว");
                Assert.Equal(["read"], calls);
            }
        );

    [Fact]
    public void Nothing_can_be_paid_while_a_videos_reward_is_awaited() =>
        DialogStage.Run(
            (reader, dialogs, calls) =>
            {
                var state = StateWith(tokens: 5);
                // Marks a video as watched with its reward outstanding. The 5 tokens would cover
                // the cost of 3, so only this state can hold the buttons back.
                state.SetWatchAdsFinish();
                dialogs.NewEndRoomWithPlayNextDialog(Param(state, 3, 0, calls), null);
                var dialog = reader.Find<UIEndRoom>();
                reader.Pass(0.5);
                foreach (var button in new[] { dialog.readNextButtons[0], dialog.ticketReadBtn })
                    reader.TapAt(button.Node.ScreenRect.Center);
                // A tap in the corner, outside the dialog, still closes it, without running any
                // callback.
                reader.TapAt(new(20, 20)).DoesNotSee("จบตอนแล้ว");
                Assert.Empty(calls);
            }
        );

    [Fact]
    public void Over_the_exit_pictures_it_is_left_only_by_leaving_the_room() =>
        DialogStage.Run(
            (reader, dialogs, calls) =>
            {
                // With disableEmptyClickClose the corner tap that closes the dialog in the test
                // above has to leave it standing; only Back gets out, through the exit callback.
                var param = Param(StateWith(0), 0, UIEndRoom.StoryEnded, calls) with { disableEmptyClickClose = true };
                dialogs.NewEndRoomWithPlayNextDialog(param, null);
                reader
                    .Sees("ดูเรื่องแนะนำ")
                    .DoesNotSee("อ่านเลย")
                    .TapAt(new(20, 20))
                    .Pass(1)
                    .Sees("ดูเรื่องแนะนำ")
                    .Back();
                Assert.Equal(["exit"], calls);
            }
        );

    static GameState StateWith(int tokens)
    {
        var state = new GameState();
        state.Initialize("", () => { });
        // The maximum of 6 is the second half of the "5/6" counter looked for on screen.
        state.GetWallet().SetAdsReadStoryTokenMax(6);
        state.GetWallet().SetAdsReadStoryToken((uint)tokens);
        state.SetAdsReadTokenRegenTimer(750);
        return state;
    }

    /// <summary>
    /// The callbacks differ only in the word they note, so an exact comparison of calls also shows
    /// that no other one ran.
    /// </summary>
    static UIEndRoom.SetupParam Param(GameState state, int cost, int status, List<string> calls) =>
        new(state, 7, cost, status, calls.Note("exit"), calls.Note("read"), calls.Note("ticket"), calls.Note("other"));
}
