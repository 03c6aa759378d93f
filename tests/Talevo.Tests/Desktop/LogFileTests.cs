/*
 * Checks what the log file keeps when more is written than it may hold, when similar lines flood
 * it, and when the disk refuses writes. Each test writes through a LogFile, disposes it and reads
 * the finished file back. Most of them pass in a clock that they move by hand, so minutes of
 * logging take no real time and the pace of the lines is exact. CutAway adds up the losses that
 * the log itself admits, which lets tests balance kept lines against missing ones.
 */
using System.Diagnostics;
using Talevo.Desktop.Startup;

namespace Talevo.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder profile = new();
    /// <summary>
    /// The clock given to the log, in Stopwatch ticks. The log reads it through a closure, so each
    /// step of a test's loop is seen at the next write.
    /// </summary>
    long now;

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the full name is needed here.
    /// </summary>
    string Path => System.IO.Path.Combine(profile.Path, LogFile.Name);

    [Fact]
    public void A_flooded_log_keeps_the_start_of_its_run_its_latest_lines_and_the_run_before()
    {
        // Must exist before the log is opened, since opening is what moves it to ".old".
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
        // However often the file filled up, one note stands for all the cuts.
        Assert.Single(lines, line => line.Contains("[Log] The log was full"));
        Assert.EndsWith("RecvSomethingOdd(000699999)", lines[^1]);
        // At least 1 MiB must survive, and at most 8 MiB plus 100 bytes of slack may be used.
        Assert.InRange(new FileInfo(Path).Length, 1 << 20, (8 << 20) + 100);
    }

    [Fact]
    public void A_flood_after_quiet_minutes_is_cut_in_its_middle_and_keeps_the_start_and_the_lines_before_it()
    {
        const int Quiet = 5_400;
        const int Flood = 100_000;
        // A small file of 1 MiB with a protected head of 64 KiB, so that the flood overfills it
        // while the quiet lines alone do not.
        using (var log = new LogFile(profile.Path, maxBytes: 1 << 20, headBytes: 64 << 10, now: () => now))
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            // Nine minutes of ten lines a second, then a flood that is five times what the file may hold in a second.
            for (var line = 0; line < Quiet; line++, now += Stopwatch.Frequency / 10)
                log.Write(new(LogKind.Log, $"[Test] quiet line {line}"));
            // Integer division spreads the flood over one second: at a billion ticks a second,
            // each line moves the clock by 10,000.
            for (var line = 0; line < Flood; line++, now += Stopwatch.Frequency / Flood)
                log.Write(new(LogKind.Log, $"[Sandbox] Reader 7: flood {line}"));
            // Moves the clock past the flood's second, so the closing line is not part of it.
            now += 2 * Stopwatch.Frequency;
            log.Write(new(LogKind.Log, "[Test] quiet again"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        // Compares the quiet lines in full and in order. "[Test" has five characters, so five
        // steps back from the first "]" reach the "[" and drop whatever the log wrote before the
        // text.
        Assert.Equal(
            Enumerable.Range(0, Quiet).Select(line => $"[Test] quiet line {line}"),
            lines.Where(line => line.Contains("quiet line")).Select(line => line[(line.IndexOf(']') - 5)..])
        );
        var flood = lines.Where(line => line.Contains(": flood ")).ToList();
        Assert.EndsWith(": flood 0", flood[0]);
        Assert.EndsWith($": flood {Flood - 1}", lines[^2]);
        // Kept and cut lines add up to the whole flood, so the note's count is exact and covers
        // flood lines only.
        Assert.Equal(Flood, flood.Count + CutAway(lines));
        Assert.EndsWith("[Test] quiet again", lines[^1]);
        Assert.InRange(new FileInfo(Path).Length, 1 << 19, (1 << 20) + 100);
    }

    [Fact]
    public void A_log_that_fills_at_an_ordinary_pace_loses_its_oldest_lines_after_the_start()
    {
        const int Lines = 60_000;
        using (var log = new LogFile(profile.Path, maxBytes: 1 << 20, headBytes: 64 << 10, now: () => now))
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            // Ten lines a second for 60,000 lines make 100 minutes, with no burst that could be
            // singled out for cutting.
            for (var line = 0; line < Lines; line++, now += Stopwatch.Frequency / 10)
                log.Write(new(LogKind.Log, $"[Test] line {line}"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        var numbers = lines
            .Where(line => line.Contains("[Test] line "))
            .Select(line => int.Parse(line[(line.LastIndexOf(' ') + 1)..]))
            .ToList();
        // The head, then a gap that the note counts, then every line up to the latest.
        var gap = numbers.Zip(numbers.Skip(1)).Single(pair => pair.Second != pair.First + 1);
        // Neighbours 99 and 200 would mean that 200 - 99 - 1 = 100 lines are missing, and the note
        // must say the same number.
        Assert.Equal(gap.Second - gap.First - 1, CutAway(lines));
        Assert.Equal(Lines - 1, numbers[^1]);
        // From 20,000 to 60,000 lines must be left, so a cut may not throw away nearly everything.
        Assert.InRange(numbers.Count, Lines / 3, Lines);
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
            // The flood has to be over for a while before its remainder is summed up in one line.
            now += 2 * Stopwatch.Frequency;
            log.WriteFolded(new(LogKind.Log, "[Sandbox] quiet again"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        Assert.DoesNotContain(lines, line => line.Contains("The log was full"));
        // One second's budget for a kind of line, then a count of the rest once it stops.
        Assert.InRange(lines.Length, 20 * LogFolds.ShapeShare, 20 * LogFolds.ShapeShare + 10);
        var summary = Assert.Single(lines, line => line.Contains("more like this Log"));
        // Three lines of the file are not flood lines: the launch, this summary and the closing
        // one. With 403 lines in the file, 400 of the flood were kept and 1,269,600 must be
        // counted here.
        Assert.Contains($"[Log] {1_270_000 - lines.Length + 3} more like this", summary);
        Assert.EndsWith("[Sandbox] quiet again", lines[^1]);
    }

    [Fact]
    public void A_disk_that_refuses_lines_costs_only_those_which_are_counted_once_it_takes_them_again()
    {
        // Read by the stream at each write, so flipping it fills or frees the disk while the log
        // is open.
        var full = false;
        var opened = 0;
        using (
            var log = new LogFile(
                profile.Path,
                now: () => now,
                open: (file, options) =>
                {
                    // Each opening passes through here, retries too, so the count shows how often
                    // the log tried again.
                    opened++;
                    return new RefusingStream(new FileStream(file, options), () => full);
                }
            )
        )
        {
            log.Write(new(LogKind.Log, "[Launch] Talevo"));
            full = true;
            // A thousand lines a hundredth of a second apart take ten seconds on the clock, which
            // at one try a second explains the upper limit of 12 openings.
            for (var line = 0; line < 1_000; line++, now += Stopwatch.Frequency / 100)
                log.Write(new(LogKind.Log, $"lost {line}"));
            full = false;
            log.Write(new(LogKind.Log, "written again"));
        }

        var lines = File.ReadAllLines(Path);
        Assert.EndsWith("[Launch] Talevo", lines[0]);
        // The note takes the place of the lost lines, between the last line before the failure and
        // the first after it.
        Assert.Contains("[Log] 1000 lines from ", lines[1]);
        Assert.EndsWith("were lost: No space left on device", lines[1]);
        Assert.EndsWith("written again", lines[2]);
        Assert.Equal(3, lines.Length);
        // Tried again once a second, not once a line.
        Assert.InRange(opened, 2, 12);
    }

    public void Dispose() => profile.Dispose();

    // What the notes of a full log say was cut away.
    static int CutAway(string[] lines) =>
        lines
            .Select(line => System.Text.RegularExpressions.Regex.Match(line, @"\[Log\] The log was full: (\d+) lines"))
            .Where(match => match.Success)
            .Sum(match => int.Parse(match.Groups[1].Value));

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
            // Throws before anything reaches the file, so a refused write leaves no partial line
            // behind.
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
            // The wrapper owns the file, so closing it also releases the handle under it.
            if (disposing)
                file.Dispose();
            base.Dispose(disposing);
        }
    }
}
