/*
 * Checks the parts behind the console without opening its window: the Morse decoder, the two
 * detectors of typed code words, the log collector with its filter and limits, and the input
 * history. The decoder and the history are plain objects made by the test. The collector is a
 * shared instance fed through Log, so those tests run inside Journey.InProcess. Expected values
 * follow from the collector's own capacity constants.
 */
using Talevo.Tools.Terminal;
using Talevo.Tools.Terminal.Activation;
using Talevo.Tools.Terminal.Logs;

namespace Talevo.Tests.Tools.Terminal;

public sealed class ConsoleLogicTests
{
    /// <summary>
    /// Anything that is not a letter decodes to \0. In the second case these are the six dots and
    /// the empty piece that Split yields between two spaces. One decoder handles the whole string,
    /// so End also has to clear the signs for the next letter.
    /// </summary>
    [Theory]
    [InlineData(".- -... --.- --.. ----- ....- ----.", "abqz049")]
    [InlineData("...... .  -", "\0e\0t")]
    public void Morse_code_is_decoded(string signs, string text)
    {
        var morse = new MosCode();
        Assert.Equal(text, string.Concat(signs.Split(' ').Select(Tap)));

        char Tap(string letter)
        {
            foreach (var sign in letter)
                (sign == '.' ? morse.Short : (Action)morse.Long)();
            return morse.End();
        }
    }

    // A "_" is a pause of four seconds.
    [Theory]
    [InlineData("xxabcabc", 2, 2)]
    [InlineData("a_b_c", 1, 1)]
    [InlineData("ab__c", 0, 1)]
    [InlineData("ab___c", 0, 0)]
    [InlineData("ab\0c", 0, 0)]
    public void A_code_word_must_come_without_a_long_pause(string typed, int byCode, int byController) =>
        Journey.InProcess(reader =>
        {
            // CheatCode measures each gap between characters, not the whole word: a_b_c takes
            // eight seconds and passes, while ab__c has one gap of eight seconds and fails. The
            // controller still accepts that gap but not one of twelve.
            var hits = (Code: 0, Controller: 0);
            var (code, controller) = (new CheatCode(), new Node("Cheats").Spawn().Attach(new CheatController()));
            code.Add("abc", () => hits.Code++);
            controller.Setup(new Dictionary<string, Action> { ["abc"] = () => hits.Controller++ });
            foreach (var character in typed)
            {
                if (character == '_')
                {
                    reader.Pass(4);
                    continue;
                }
                code.ReceiveChar(character);
                controller.ReceiveChar(character);
            }
            Assert.Equal((byCode, byController), hits);
        });

    [Fact]
    public void The_collector_filters_in_order_and_drops_the_oldest_when_full() =>
        Journey.InProcess(reader =>
        {
            var (collector, heard) = (LogCollector.Instance, 0);
            collector.LogUpdatedNew += _ => heard++;
            collector.LogsFilter = LogCollector.Filter.Error;
            reader.AllowError("");
            foreach (var kind in Enum.GetValues<LogKind>())
                Log.Write(new(kind, $"{kind}", "trace\n\n"));
            // The stack trace follows the message on a new line, and the two line breaks at its
            // end shrink to one. The error filter also lets exceptions through.
            Assert.Equal(
                ["Error\ntrace\n", "Exception\ntrace\n"],
                collector.Logs.Select(it => it.GetMessage(stackTrace: true))
            );
            // The event fires for all five kinds, including the three that the filter hides.
            Assert.Equal(5, heard);

            // A changed filter applies to lines already collected, which keep the order they
            // arrived in.
            collector.LogsFilter = LogCollector.Filter.Log;
            Assert.Equal([LogType.Assert, LogType.Log], collector.Logs.Select(it => it.Type));

            // Lines of one kind at this rate would otherwise be held back before they reach the collector.
            Log.RepeatsPerSecond = LogCollector.Capacity;
            for (var i = 5; i <= LogCollector.Capacity; i++)
                Log.Info($"{i}");
            Assert.Equal(("10000", "100000"), (collector.Logs[0].Message, collector.Logs[^1].Message));
        });

    [Fact]
    public void The_collector_keeps_no_more_characters_than_its_capacity() =>
        Journey.InProcess(_ =>
        {
            var collector = LogCollector.Instance;
            var trace = new string('x', LogCollector.CharacterCapacity / 4);
            for (var i = 0; i < 10; i++)
                Log.Write(new(LogKind.Log, $"{i}", trace));
            // Each trace takes a quarter of the capacity, so a fourth entry would fill it with
            // traces alone and leave no room for the messages. Three remain.
            Assert.Equal(["7", "8", "9"], collector.Logs.Select(it => it.Message));

            Log.Write(new(LogKind.Log, "all of it", new string('x', LogCollector.CharacterCapacity)));
            Log.Info("next");
            // An entry as large as the capacity is not kept once another line arrives, and the
            // older ones are gone as well.
            Assert.Equal(["next"], collector.Logs.Select(it => it.Message));
        });

    [Fact]
    public void A_full_history_drops_its_oldest_line_only_for_a_new_one()
    {
        var history = new ConsoleInputHistory(maxCache: 3);
        Array.ForEach(["a", "b", "c", "a", "d"], history.AddToHistory);
        // The second "a" only moves to the front, giving a, c, b. Then "d" is new to a full
        // history and pushes out "b".
        Assert.Equal(["d", "a", "c"], history.History);
    }
}
