/*
 * Checks the shared story widgets: the sliding stage, the sending and building of options, and
 * fading within a range. Tests that need nodes or elapsed time run inside an in-process journey,
 * while the index check calls StoryUtility directly. Callbacks record what was sent, shown or
 * chosen, so a test can also prove that nothing happened.
 */
using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Story.Widgets;

namespace Talevo.Tests.Story;

public sealed class StoryWidgetTests
{
    static readonly ChoiceData[] Three = [new("a", 0), new("b", 0), new("c", 0)];

    /// <summary>
    /// For slots 0 to 2 the final x is (1 - dir) * 220, so slot 0 ends at 220 and slot 2 at -220,
    /// with y kept at 30. A dir of -1 ends like the middle slot, and 5 resets both coordinates to
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 220, 30)]
    [InlineData(1, 0, 30)]
    [InlineData(-1, 0, 30)]
    [InlineData(2, -220, 30)]
    [InlineData(5, 0, 0)]
    public void A_stage_slides_its_slot_to_the_middle(int dir, float x, float y) =>
        Journey.InProcess(reader =>
        {
            var stage = new Node("Stage") { Position = new(50, 30) }.Spawn();
            var done = false;
            StoryUtility.Transition(stage, dir, 2.2f, () => done = true);
            reader.Until(() => done);
            Assert.Equal(new(x, y), stage.Position);
        });

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_an_option_that_the_choice_has_is_sent(int index, bool sends)
    {
        var sent = false;
        StoryUtility.InstantSend(Three, index, () => sent = true);
        // A missing choice list must be ignored; the callback throws if it is reached.
        StoryUtility.InstantSend(null, 0, () => throw new InvalidOperationException());
        Assert.Equal(sends, sent);
    }

    [Fact]
    public void Options_take_the_readers_name_show_their_price_and_answer_with_their_index() =>
        Journey.InProcess(reader =>
        {
            Kit.Screen(
                    "Page",
                    Kit.Column("Options").As(out var options),
                    UICurrencyCount.Piece("Balance", out var diamond)
                )
                .Spawn();
            var state = new GameState();
            state.GetWallet().SetDiamond(42);
            var shown = new List<bool>();
            var chosen = new List<int>();
            // The name passed in is the text $1, which a regular expression replacement would read
            // as a group reference, so it must come out literally at both places. The balance
            // callback runs because one option has a price.
            StoryUtility.CreateChoice(Param([new("{me} และ {me}", 0), new("ไปด้วย", 3)]));

            var rows = options.Children.Select(row => row.Require<UIChoice>()).ToList();
            Assert.Equal(["$1 และ $1", "ไปด้วย"], rows.Select(row => row.msgWordCut.GetText));
            Assert.Equal([false, true], rows.Select(row => row.cost.Node.Active));
            Assert.Equal("3", rows[1].cost.cost.Text);
            Assert.Equal([true], shown);
            Assert.Equal("42", diamond.cost.Text);
            reader.Tap(rows[1].button);
            Assert.Equal([1], chosen);

            // Free options leave the balance as it was.
            StoryUtility.CreateChoice(Param([new("ฟรี", 0)]));
            // The list still holds only the entry from the priced choice, so the callback wasn't
            // called again, not even with false.
            Assert.Equal([true], shown);

            StoryUtility.CreateChoiceParam Param(ChoiceData[] choice) =>
                new(UINovel.ChoiceTemplatePath, choice, options, diamond, shown.Add, state, "$1", chosen.Add);
        });

    [Fact]
    public void A_part_of_a_sliding_box_fades_within_its_own_range() =>
        Journey.InProcess(_ =>
        {
            var part = Kit.Image("Part").Spawn();
            var fade = new AlphaObject { _Min = 0.2f };
            part.With(fade);
            fade.BCAlphaObjectUpdate(0.5f);
            // Progress 0.5 is mapped from the minimum 0.2 up to 1: 0.2 + 0.5 * 0.8 = 0.6.
            Assert.Equal(0.6f, part.Require<Image>().Alpha, 3);
        });
}
