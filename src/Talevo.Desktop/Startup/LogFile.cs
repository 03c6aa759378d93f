using System.Diagnostics;
using System.Text;

namespace Talevo.Desktop.Startup;

/// <summary>
/// The log of this run, in the profile, with that of the run before beside it. Any thread may write. When it is full,
/// what followed its start is cut away, so that the start of the run and the latest lines are both kept. When the disk
/// refuses a line, the lines are counted until it takes them again.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "talevo.log";

    static readonly long RetryAfter = Stopwatch.Frequency;

    readonly Lock gate = new();
    readonly string path;
    readonly long maxBytes;
    readonly long headBytes;
    readonly Func<long> now;
    readonly Func<string, FileStreamOptions, Stream> open;
    readonly LogFolds folds;
    StreamWriter? file;
    long headEnd;
    bool closed;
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
                file!.WriteLine(
                    $"{Now()} {LogKind.Log, -9} [Log] {lost.Count} lines from {lost.First:HH:mm:ss.fff} to {lost.Last:HH:mm:ss.fff} were lost: {lost.Reason}"
                );
                lost = default;
            }
            var stream = file!.BaseStream;
            if (headEnd == 0 && stream.Position >= headBytes)
                headEnd = stream.Position;
            if (headEnd > 0 && stream.Position >= maxBytes)
                CutAfterHead(stream);
            file.WriteLine(line);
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
        var stream = open(path, OwnerOnly.Options(mode, FileAccess.Write, FileShare.Read | FileShare.Delete));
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

    void CutAfterHead(Stream stream)
    {
        stream.SetLength(headEnd);
        stream.Position = headEnd;
        file!.WriteLine(
            $"{Now()} {LogKind.Log, -9} [Log] The log was full: lines after the start were cut away up to here."
        );
    }
}
