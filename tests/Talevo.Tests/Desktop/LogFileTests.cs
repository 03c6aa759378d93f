using System.Diagnostics;
using Talevo.Desktop.Startup;

namespace Talevo.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder profile = new();
    long now;

    string Path => System.IO.Path.Combine(profile.Path, LogFile.Name);

    [Fact]
    public void A_flooded_log_keeps_the_start_of_its_run_its_latest_lines_and_the_run_before()
    {
        File.WriteAllText(Path, "the run before\n");

        // Three times as much as the file may hold.
        using (var log = new LogFile(profile.Path))
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            for (var line = 0; line < 700_000; line++)
                log.Write(new(LogKind.Log, $"RecvSomethingOdd({line:D9})"));
        }

        Assert.Equal("the run before\n", File.ReadAllText(Path + ".old"));
        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        Assert.Single(lines, line => line.Contains("[Log] The log was full"));
        Assert.EndsWith("RecvSomethingOdd(000699999)", lines[^1]);
        Assert.InRange(new FileInfo(Path).Length, 1 << 20, (8 << 20) + 100);
    }

    [Fact]
    public void A_flood_of_lines_that_all_differ_is_held_to_a_budget_and_cuts_nothing_away()
    {
        using (var log = new LogFile(profile.Path, now: () => now))
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            // 1.27 million in ten seconds, each of its own text.
            for (var line = 0; line < 1_270_000; line++, now += 10 * Stopwatch.Frequency / 1_270_000)
                log.WriteFolded(new(LogKind.Log, $"[Sandbox] Frame {line} from port {line % 60_000} was odd"));
            now += 2 * Stopwatch.Frequency;
            log.WriteFolded(new(LogKind.Log, "[Sandbox] quiet again"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        Assert.DoesNotContain(lines, line => line.Contains("The log was full"));
        // One second's budget for a kind of line, then a count of the rest once it stops.
        Assert.InRange(lines.Length, 20 * LogFolds.ShapeShare, 20 * LogFolds.ShapeShare + 10);
        var summary = Assert.Single(lines, line => line.Contains("more like this Log"));
        Assert.Contains($"[Log] {1_270_000 - lines.Length + 3} more like this", summary);
        Assert.EndsWith("[Sandbox] quiet again", lines[^1]);
    }

    [Fact]
    public void A_disk_that_refuses_lines_costs_only_those_which_are_counted_once_it_takes_them_again()
    {
        var full = false;
        var opened = 0;
        using (
            var log = new LogFile(
                profile.Path,
                now: () => now,
                open: (file, options) =>
                {
                    opened++;
                    return new RefusingStream(new FileStream(file, options), () => full);
                }
            )
        )
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            full = true;
            for (var line = 0; line < 1_000; line++, now += Stopwatch.Frequency / 100)
                log.Write(new(LogKind.Log, $"lost {line}"));
            full = false;
            log.Write(new(LogKind.Log, "written again"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        Assert.Contains("[Log] 1000 lines from ", lines[1]);
        Assert.EndsWith("were lost: No space left on device", lines[1]);
        Assert.EndsWith("written again", lines[2]);
        Assert.Equal(3, lines.Length);
        // Tried again once a second, not once a line.
        Assert.InRange(opened, 2, 12);
    }

    public void Dispose() => profile.Dispose();

    /// <summary>A file on a disk that is full while the test says so.</summary>
    sealed class RefusingStream(FileStream file, Func<bool> full) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => file.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (full())
                throw new IOException("No space left on device");
            file.Write(buffer, offset, count);
        }

        public override void Flush() => file.Flush();

        public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);

        public override void SetLength(long value) => file.SetLength(value);

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
