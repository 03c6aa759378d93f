using System.Text;

namespace Talevo.Desktop.Startup;

/// <summary>
/// The log of this run, in the profile, with that of the run before beside it. Any thread may write. When it is full,
/// what followed its start is cut away, so that the start of the run and the latest lines are both kept.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "talevo.log";

    readonly Lock gate = new();
    readonly string path;
    readonly long maxBytes;
    readonly long headBytes;
    StreamWriter? file;
    long headEnd;

    /// <param name="maxBytes">How long the file may grow.</param>
    /// <param name="headBytes">How much of its start is always kept.</param>
    public LogFile(string profile, long maxBytes = 8 << 20, long headBytes = 1 << 20)
    {
        (path, this.maxBytes, this.headBytes) = (Path.Combine(profile, Name), maxBytes, headBytes);
        if (File.Exists(path))
            File.Move(path, $"{path}.old", overwrite: true);
        file = new(
            new FileStream(
                path,
                OwnerOnly.Options(FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete)
            ),
            Encoding.Default
        )
        {
            AutoFlush = true,
        };
    }

    public void Write(LogEntry entry)
    {
        var trace = entry is { IsFailure: true, StackTrace: not "" } ? $"\n{entry.StackTrace.TrimEnd()}" : "";
        var line = $"{Now()} {entry.Kind, -9} {entry.Text}{trace}";
        lock (gate)
        {
            try
            {
                if (file?.BaseStream is not { } stream)
                    return;
                if (headEnd == 0 && stream.Position >= headBytes)
                    headEnd = stream.Position;
                if (headEnd > 0 && stream.Position >= maxBytes)
                    CutAfterHead(stream);
                file.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk ends the log, not the app.
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    static string Now() => $"{DateTime.Now:HH:mm:ss.fff}";

    void CutAfterHead(Stream stream)
    {
        stream.SetLength(headEnd);
        stream.Position = headEnd;
        file!.WriteLine(
            $"{Now()} {LogKind.Log, -9} [Log] The log was full: lines after the start were cut away up to here."
        );
    }
}
