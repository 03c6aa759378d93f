/*
 * Builds a room message around a long script, then times its dispatch to a receiver on which no
 * handlers are set, so the median covers reading the message and not acting on it.
 */
using Talevo.Protocol;
using Talevo.Protocol.Server;

namespace Talevo.Benchmarks;

/// <summary>How fast the largest kind of message is read.</summary>
sealed class ProtocolBenchmark : Benchmark
{
    const string Entry = "- type: message\n  name: พี่ต้น\n  text: วันนี้ฝนตกหนักมาก กลับบ้านดี ๆ นะ 💖\n";

    public override void Run()
    {
        // The division rounds down, so the added one takes the script just past 30 KB.
        var script = string.Concat(
            Enumerable.Repeat(Entry, 30 * 1024 / System.Text.Encoding.UTF8.GetByteCount(Entry) + 1)
        );
        var room = Responses.SceneChatWithTheme(
            1,
            "ton",
            "พี่ต้น",
            "ep1",
            "ตอนที่ 1",
            script,
            script,
            "state",
            "default",
            1
        );
        var message = room.Content.ToArray();
        var receiver = new DelegateReceiver();

        var parse = Timings.Of(2000, () => ApiTranslator.DispatchPacket(receiver, new(message)), warmUp: 200);
        Report($"Parse a room message of {message.Length / 1024} KB, median", parse.Median, "ms", under: 0.2);
    }
}
