using System.Text;

namespace Talevo.Desktop.Startup;

/// <summary>The log of this run, in the profile, with that of the run before beside it. Any thread may write.</summary>
public sealed class LogFile : IDisposable
{
    public const string Name = "talevo.log";

    const long MaxCharacters = 8 << 20;

    readonly Lock gate = new();
    readonly string path;
    StreamWriter? file;
    long written;

    public LogFile(string profile)
    {
        path = Path.Combine(profile, Name);
        StartOver();
    }

    public void Write(LogEntry entry)
    {
        var trace = entry is { IsFailure: true, StackTrace: not "" } ? $"\n{entry.StackTrace.TrimEnd()}" : "";
        var line = $"{DateTime.Now:HH:mm:ss.fff} {entry.Kind, -9} {entry.Text}{trace}";
        lock (gate)
        {
            try
            {
                if (file is not null && (written += line.Length) > MaxCharacters)
                    StartOver();
                file?.WriteLine(line);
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

    void StartOver()
    {
        file?.Dispose();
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
        written = 0;
    }
}
