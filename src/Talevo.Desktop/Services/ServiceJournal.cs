using System.Text;
using Talevo.Services;

namespace Talevo.Desktop.Services;

/// <summary>A file of JSON lines that takes the place of an outside service's records; nothing leaves the machine.</summary>
public sealed class ServiceJournal(string path)
{
    const long MaxBytes = 1 << 20;

    bool failed;

    public string Path => path;

    /// <summary>Adds a line. A full file becomes the one earlier generation that is kept.</summary>
    public void Append(string call, object? data = null)
    {
        if (failed)
            return;
        try
        {
            OwnerOnly.MakeFolder(System.IO.Path.GetDirectoryName(path)!);
            if (new FileInfo(path) is { Exists: true, Length: > MaxBytes })
                File.Move(path, $"{path}.old", overwrite: true);
            using var file = new FileStream(path, OwnerOnly.Options(FileMode.Append, FileAccess.Write));
            file.Write(
                Encoding.UTF8.GetBytes(
                    Json.Write(
                        new
                        {
                            time = Time.UtcNow,
                            call,
                            data,
                        }
                    ) + "\n"
                )
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Warning($"Cannot write {path}: {error.Message}");
        }
    }
}
