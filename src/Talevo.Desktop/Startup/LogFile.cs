using System.Collections.Immutable;
using System.Diagnostics;
using System.Text;

namespace Talevo.Desktop.Startup;

/// <summary>
/// The log of this run, in the profile, with that of the run before beside it. Any thread may write. When it is full,
/// lines are cut away after its start, and a note counts them: from the middle of a flood that is being written, so
/// that the start of the run, the lines before the flood, its first lines and the latest are kept; else the oldest.
/// When the disk refuses a line, the lines are counted until it takes them again.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "talevo.log";

    static readonly long Second = Stopwatch.Frequency;
    static readonly long RetryAfter = Second;
    static readonly ImmutableArray<byte> StampShape = [.. "00:00:00.000 "u8];

    readonly Lock gate = new();
    readonly string path;
    readonly long maxBytes;
    readonly long headBytes;
    readonly Func<long> now;
    readonly Func<string, FileStreamOptions, Stream> open;
    readonly LogFolds folds;

    [DeviceWide("where the lines of this run's log begin, which the device keeps whoever reads")]
    readonly List<Mark> marks = [];

    [DeviceWide("the notes of lines cut from this run's log, which the device keeps whoever reads")]
    readonly List<Note> notes = [];

    [DeviceWide("the file of this run's log, which the device keeps whoever reads")]
    StreamWriter? file;

    [DeviceWide("how long the kept start of this run's log is")]
    long headEnd;

    [DeviceWide("how much this run's log has written")]
    long written;

    bool closed;

    [DeviceWide("the lines that the disk refused, counted until it takes them again")]
    (int Count, DateTime First, DateTime Last, string Reason, long Retry) lost;

    /// <param name="maxBytes">How long the file may grow.</param>
    /// <param name="headBytes">How much of its start is always kept.</param>
    /// <param name="now">A <see cref="Stopwatch"/> timestamp, for when to try a refused disk again.</param>
    /// <param name="open">Opens the file; the system's file by default.</param>
    public LogFile(
        string profile,
        long maxBytes = 8 << 20,
        long headBytes = 1 << 20,
        Func<long>? now = null,
        Func<string, FileStreamOptions, Stream>? open = null
    )
    {
        (path, this.maxBytes, this.headBytes) = (Path.Combine(profile, Name), maxBytes, headBytes);
        this.now = now ?? Stopwatch.GetTimestamp;
        this.open = open ?? ((file, options) => new FileStream(file, options));
        folds = new(this.now);
        if (File.Exists(path))
            File.Move(path, $"{path}.old", overwrite: true);
        file = Open(FileMode.Create);
    }

    /// <summary>How many times a second the same line from <see cref="WriteFolded"/> is written before it is counted.</summary>
    public int RepeatsPerSecond
    {
        set
        {
            lock (gate)
                folds.Limit = Math.Max(1, value);
        }
    }

    /// <summary>Writes a line that the app's log has already let through.</summary>
    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            WriteEnded(all: false);
            WriteLine(entry);
        }
    }

    /// <summary>Writes a line from a source that does not pass the app's log, folding its floods the same way.</summary>
    public void WriteFolded(LogEntry entry)
    {
        lock (gate)
        {
            WriteEnded(all: false);
            if (folds.Admit(entry))
                WriteLine(entry);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            WriteEnded(all: true);
            closed = true;
            Close();
        }
    }

    static string Now() => $"{DateTime.Now:HH:mm:ss.fff}";

    void WriteEnded(bool all)
    {
        if (!folds.IsEmpty)
        {
            foreach (var summary in folds.Ended(all))
                WriteLine(summary);
        }
    }

    void WriteLine(LogEntry entry)
    {
        if (closed)
            return;
        var trace = entry is { IsFailure: true, StackTrace: not "" } ? $"\n{entry.StackTrace.TrimEnd()}" : "";
        var line = $"{Now()} {entry.Kind, -9} {entry.Text}{trace}";
        try
        {
            if (file is null && (now() < lost.Retry || (file = Open(FileMode.OpenOrCreate)) is null))
            {
                Lose(null);
                return;
            }
            if (lost.Count > 0)
            {
                Put(
                    $"{Now()} {LogKind.Log, -9} [Log] {lost.Count} lines from {lost.First:HH:mm:ss.fff} to {lost.Last:HH:mm:ss.fff} were lost: {lost.Reason}"
                );
                lost = default;
            }
            Put(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk costs the lines, not the app; the file is tried again in a while.
            Close();
            Lose(e.Message);
        }
    }

    void Lose(string? reason)
    {
        var time = DateTime.Now;
        lost = lost.Count == 0 ? (1, time, time, reason ?? "", 0) : lost with { Count = lost.Count + 1, Last = time };
        if (reason is not null)
            lost = lost with { Reason = reason, Retry = now() + RetryAfter };
    }

    // Reopened after a failure, the file goes on where the disk stopped taking it.
    StreamWriter? Open(FileMode mode)
    {
        var stream = open(path, OwnerOnly.Options(mode, FileAccess.ReadWrite, FileShare.Read | FileShare.Delete));
        try
        {
            stream.Seek(0, SeekOrigin.End);
            return new(stream, Encoding.Default) { AutoFlush = true };
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    void Close()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // What it still held is among the lines lost.
        }
        file = null;
    }

    void Put(string line)
    {
        var stream = file!.BaseStream;
        if (headEnd == 0 && stream.Position >= headBytes)
            headEnd = stream.Position;
        if (headEnd > 0 && stream.Position >= maxBytes && stream.Position > headEnd)
            Cut(stream);
        var start = stream.Position;
        file.WriteLine(line);
        Remember(start, stream.Position - start);
    }

    // Once a second the place and the amount written so far are marked, so that a flood can be told from its pace.
    void Remember(long at, long length)
    {
        var time = now();
        if (marks.Count == 0 || time - marks[^1].Stamp >= Second)
        {
            marks.Add(new(time, written, at));
            // Only the marks since the last second at an ordinary pace tell where a flood began.
            if (marks.Count > 1 && !IsFlood(marks[^2], marks[^1].Stamp, marks[^1].Written))
                marks.RemoveRange(0, marks.Count - 1);
        }
        written += length;
    }

    // Lines come in a flood when a second of them would fill a sixty-fourth of what may follow the start.
    bool IsFlood(Mark since, long stamp, long total) =>
        (double)(total - since.Written) * 64
        >= (double)(maxBytes - headBytes) * Math.Max(stamp - since.Stamp, Second) / Second;

    // Where the lines that are coming in a flood began, if they are.
    long? FloodStart() =>
        marks.Count > 1 || marks.Count == 1 && IsFlood(marks[0], now(), written) ? marks[0].Position : null;

    void Cut(Stream stream)
    {
        var end = stream.Position;
        var body = end - headEnd;
        var (from, to) = (headEnd, headEnd + body / 2);
        if (FloodStart() is { } start)
        {
            // What it costs is in its middle.
            var (first, latest) = (Math.Max(start, headEnd) + body / 32, end - body / 8);
            if (latest - first >= body / 4)
                (from, to) = (first, latest);
        }

        var tail = new byte[end - from + 1];
        stream.Position = from - 1;
        stream.ReadExactly(tail);
        var cut = Entries(tail, from - 1, to);
        if (cut.Starts.Count == 0)
            cut = Entries(tail, from - 1, end);
        // One line as long as what may follow the start is kept whole until the next.
        if (cut.Starts.Count == 0)
            return;
        var (at, next) = (cut.Starts[0], cut.End);
        var counted = notes.Where(note => note.Position >= at && note.Position < next).ToList();
        var lines = cut.Starts.Count - counted.Count + counted.Sum(note => note.Lines);
        var firstTime = counted.FirstOrDefault(note => note.Position == at)?.First ?? Stamp(tail, at - from + 1);
        var lastStart = cut.Starts[^1];
        var lastTime =
            counted.FirstOrDefault(note => note.Position == lastStart)?.Last ?? Stamp(tail, lastStart - from + 1);
        var text = Encoding.Default.GetBytes(
            // Stamped as the first of them, so that the times of the file still only go forwards.
            $"{firstTime} {LogKind.Log, -9} [Log] The log was full: {lines} lines from {firstTime} to {lastTime} were cut away here.{Environment.NewLine}"
        );

        stream.Position = at;
        stream.Write(text);
        stream.Write(tail.AsSpan((int)(next - from + 1)));
        stream.SetLength(stream.Position);
        var moved = next - at - text.Length;
        Shift(marks, at, next, moved, mark => mark.Position, (mark, position) => mark with { Position = position });
        Shift(notes, at, next, moved, note => note.Position, (note, position) => note with { Position = position });
        notes.Add(new(at, lines, firstTime, lastTime));
        notes.Sort((one, other) => one.Position.CompareTo(other.Position));
    }

    // The starts of the entries (a line that begins with its time) from the first at or after the range's start to
    // the last before its end, and where the entry after them starts.
    static (List<long> Starts, long End) Entries(byte[] tail, long offset, long end)
    {
        List<long> starts = [];
        var stop = offset + tail.Length;
        for (var at = offset + 1; at < stop; at++)
        {
            if (tail[at - offset - 1] != '\n' || !IsStamp(tail.AsSpan((int)(at - offset))))
                continue;
            if (at >= end)
                return (starts, at);
            starts.Add(at);
        }
        return (starts, stop);
    }

    static bool IsStamp(ReadOnlySpan<byte> line)
    {
        if (line.Length < StampShape.Length)
            return false;
        for (var at = 0; at < StampShape.Length; at++)
        {
            if (StampShape[at] == '0' ? !char.IsAsciiDigit((char)line[at]) : line[at] != StampShape[at])
                return false;
        }
        return true;
    }

    static string Stamp(byte[] tail, long at) => Encoding.ASCII.GetString(tail, (int)at, StampShape.Length - 1);

    static void Shift<T>(List<T> items, long from, long to, long by, Func<T, long> place, Func<T, long, T> move)
    {
        items.RemoveAll(item => place(item) >= from && place(item) < to);
        for (var index = 0; index < items.Count; index++)
        {
            if (place(items[index]) >= to)
                items[index] = move(items[index], place(items[index]) - by);
        }
    }

    /// <param name="Stamp">A <see cref="Stopwatch"/> timestamp.</param>
    /// <param name="Written">How much had been written by then, cuts or not.</param>
    /// <param name="Position">Where in the file the line written then begins.</param>
    readonly record struct Mark(long Stamp, long Written, long Position);

    /// <summary>A note of lines that were cut away, which a later cut that takes it counts with its own.</summary>
    sealed record Note(long Position, int Lines, string First, string Last);
}
