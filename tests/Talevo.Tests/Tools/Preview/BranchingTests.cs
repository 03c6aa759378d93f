/*
 * Checks how the preview decides where a story goes next: conditions, variable updates, the label
 * stored when a room ends, and the batches of commands handed out up to a choice. Variables and
 * commands are reached through static helpers, so a test sets them inside Journey.InProcess before
 * it asks anything. Tests of the room list go through Load, which writes the list to a temporary
 * story and reads it back with a new StoryStateHelper.
 */
using Talevo.Story.Script;
using Talevo.Tools.Preview.Branching;
using Talevo.Tools.Preview.Files;

namespace Talevo.Tests.Tools.Preview;

public sealed class BranchingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case finds a room list
    /// written by another.
    /// </summary>
    readonly StoryFolder story = new();

    public void Dispose() => story.Dispose();

    /// <summary>
    /// A null expectation means refused: an operator must be a known one with spaces around it.
    /// "gold &gt;= 5.0" fails because 5 is not greater than 5.0 and the texts differ. "one = 1 or
    /// zero = 1 and zero = 1" fails, so "and" does not bind tighter than "or" here. "gold = 5 or
    /// unknown = 0" fails although its first half holds.
    /// </summary>
    [Theory]
    [InlineData(" ", true)]
    [InlineData(" and ", false)]
    [InlineData("gold >= 5", true)]
    [InlineData("gold >= 5.0", false)]
    [InlineData("gold != 05", true)]
    [InlineData("gold <= 4", false)]
    [InlineData("gold < 5.5", true)]
    [InlineData("gold > one", true)]
    [InlineData("one > gold", false)]
    [InlineData("zero = unknown", true)]
    [InlineData("gold = 5 or unknown = 0", false)]
    [InlineData("zero = 1 or one = 1", true)]
    [InlineData("zero = 1 and one = 1", false)]
    [InlineData("one = 1 or zero = 1 and zero = 1", false)]
    [InlineData("gold=5", null)]
    [InlineData("gold => 3", null)]
    [InlineData("gold = ", null)]
    [InlineData(" > 3", null)]
    public void A_condition_holds_fails_or_is_refused(string condition, bool? expected) =>
        Journey.InProcess(_ =>
        {
            // Gives the rows their operands: gold is 5, one is 1 and zero is 0.
            LocalStoryHelper.UpdateVariable(["gold += 5", "one += 1", "zero += 0"]);

            if (expected is null)
                Assert.Equal(
                    $"Invalid condition operator: {condition}(Must be  = , != , > , >= , < , <= )",
                    Assert.Throws<FormatException>(() => StoryConditionHelper.CheckCondition(condition)).Message
                );
            else
                Assert.Equal(expected, StoryConditionHelper.CheckCondition(condition));
        });

    // Equality compares texts, so 2 is neither equal to 2.0 nor at least 2.0; a sign and a fraction read as numbers.
    [Theory]
    [InlineData("-1.5", "-2", false, true, false, true, false)]
    [InlineData("2", "2.0", false, false, false, false, false)]
    [InlineData("b", "a", false, false, false, false, false)]
    [InlineData("a", "a", true, false, false, true, true)]
    [InlineData("3", "x", false, false, false, false, false)]
    public void Operands_compare_as_numbers_when_both_read_and_as_texts_otherwise(
        string left,
        string right,
        bool equals,
        bool greater,
        bool less,
        bool greaterOrEquals,
        bool lessOrEquals
    ) =>
        Assert.Equal(
            (equals, greater, less, greaterOrEquals, lessOrEquals),
            (
                StoryConditionHelper.IsEquals(left, right),
                StoryConditionHelper.IsGreater(left, right),
                StoryConditionHelper.IsLess(left, right),
                StoryConditionHelper.IsGreaterOrEquals(left, right),
                StoryConditionHelper.IsLessOrEquals(left, right)
            )
        );

    /// <summary>
    /// Traced: x goes from nothing to 2, then to 5, and 5 - 9 ends at 0. The texts "x += two" and
    /// "x += 1 += 2" raise no event. Unlike a condition, an update needs no spaces, as "x+=3"
    /// shows.
    /// </summary>
    [Fact]
    public void Update_texts_change_variables_and_stop_at_zero() =>
        Journey.InProcess(_ =>
        {
            List<(string, int, bool)> heard = [];
            // Subscribed before the updates, because only the first event for x carries true for a
            // new variable.
            LocalStoryVariable.onVariableUpdated += (name, value, isNew) => heard.Add((name, value, isNew));

            LocalStoryHelper.UpdateVariable(["x += 2", "x += two", "x += 1 += 2", "x+=3", "x -= 9"]);

            Assert.Equal([("x", 2, true), ("x", 5, false), ("x", 0, false)], heard);
        });

    /// <summary>
    /// From a with x at 2 the fork leads to b; with x at 0 neither of its conditions holds, yet c
    /// is expected, not the next room b. A goto to an unknown label is stored as it stands, and the
    /// first room is then listed. Leaving from an unknown label counts as leaving a, and the last
    /// room d stays where it is.
    /// </summary>
    [Theory]
    [InlineData("a", 2, "b", "b")]
    [InlineData("a", 0, "c", "c")]
    [InlineData("b", 0, "c", "c")]
    [InlineData("c", 0, "nowhere", "a")]
    [InlineData("nowhere", 2, "b", "b")]
    [InlineData("d", 0, "d", "d")]
    [InlineData("", 2, "", "a")]
    public void The_end_of_a_room_moves_the_stored_label_on(string from, int x, string to, string listed) =>
        Journey.InProcess(_ =>
        {
            // The ending has no label and stands between a and its goto, so leaving a has to get
            // past it.
            var state = Load(
                """
                - { label: a, novel: a }
                - { ending: x, novel: a }
                - goto: [b if x > 1, c if x > 5]
                - { label: b, novel: b }
                - goto: ""
                - { label: c, chat: c }
                - goto: nowhere
                - goto: a
                - { label: d, chat: d }
                """,
                out var _
            );
            state.SetCurrentLabel(from);
            LocalStoryVariable.SetVariableValue("x", x);

            state.ExitRoom();

            // The label is read through a second helper, which proves that it was stored and not
            // just kept in the first one. The room comes from the first, which has the list
            // loaded.
            Assert.Equal((to, listed), (new StoryStateHelper().CurrentLabel, state.GetStoryRoom()?.label));
        });

    [Fact]
    public void Faulty_entries_and_conditions_are_reported_with_the_file_and_the_rest_is_kept() =>
        Journey.InProcess(reader =>
        {
            // Entries count from 1 and a goto counts too, so the second a is entry 3.
            reader
                .ExpectError("story/story.yaml: entry 3 is skipped. The label \"a\" is repeated.")
                .ExpectError("story/story.yaml: entry 4 is skipped. \"title\"")
                .ExpectError("story/story.yaml: entry 5 is skipped. \"value\"")
                .ExpectError("story/story.yaml: Invalid condition operator: x>1");
            var state = Load(
                """
                - { label: a, title: A, novel: one, chat: two, theme: dark, cost: { type: ticket, value: 5 } }
                - goto: [b if x>1, b]
                - { label: a, novel: again }
                - { label: e, title: , novel: e }
                - { label: f, novel: f, cost: { value: -1 } }
                - { label: b, chat: two, theme: dark, cost: { type: diamond } }
                """,
                out var rooms
            );
            state.SetCurrentLabel("a");
            state.ExitRoom();

            // Of novel and chat in one entry the novel wins, and it drops the theme, hence the two
            // spaces. Ticket prints as 0 and diamond as 1, and a cost without a value reads as 0.
            Assert.Equal(
                ["novel A one  0 5", "chat  two dark 1 0"],
                rooms.Select(it => $"{it.type} {it.title} {it.fileName} {it.theme} {it.cost.type} {it.cost.value}")
            );
            // The refused condition x>1 keeps the reader in a, although the goto also offers b
            // without a condition.
            Assert.Equal("a", state.CurrentLabel);
        });

    [Fact]
    public void Commands_are_handed_out_up_to_each_choice() =>
        Journey.InProcess(_ =>
        {
            var script = Decoder.ChatDecode(
                """
                - { type: sys, sys: one }
                - { type: chat_choice, avatar: me, state: s, choice: [{ msg: a }] }
                - { type: sys, sys: two }
                """
            );
            LocalStoryHelper.SetStoryCommands(script, null);
            LocalStoryHelper.SetLabelIndexDict(new() { ["ask"] = 1 });

            // A batch includes the choice that ends it, so the first one is commands 0 and 1.
            Assert.Equal(script[..2], LocalStoryHelper.GetCommandUntilAsk());
            Assert.Equal([script[2], new EndRoomCommand()], LocalStoryHelper.GetCommandUntilAsk());
            // At the end of the script a further call repeats the last batch, closed by an added
            // end of room.
            Assert.Equal([script[2], new EndRoomCommand()], LocalStoryHelper.GetCommandUntilAsk());
            // The label stands for index 1, the choice itself, so the batch begins and ends there.
            Assert.Equal([script[1]], LocalStoryHelper.GetCommandUntilAskFromLabel("ask"));
            Assert.Empty(LocalStoryHelper.GetCommandUntilAskFromLabel("unknown"));
        });

    /// <summary>
    /// The list is created in the argument itself, so the callback fills the same list that the
    /// caller gets through rooms.
    /// </summary>
    StoryStateHelper Load(string list, out List<StoryRoomNode> rooms)
    {
        var state = new StoryStateHelper();
        state.LoadStory(story.With(DataFolder.RoomList, list).Loader(), (rooms = []).AddRange);
        return state;
    }
}
