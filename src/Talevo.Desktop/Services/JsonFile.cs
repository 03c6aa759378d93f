using System.Text;
using Talevo.Services;

namespace Talevo.Desktop.Services;

/// <summary>A record that a service keeps in the profile; a file that cannot be read or written costs a log line.</summary>
sealed class JsonFile<T>(string path)
    where T : class, new()
{
    public T Value => field ??= Load();

    public void Save()
    {
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(Json.Write(Value)));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}: {error.Message}");
        }
    }

    T Load()
    {
        try
        {
            return File.Exists(path) ? Json.Read<T>(File.ReadAllText(path)) : new();
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Warning($"Cannot read {path}: {error.Message}");
            return new();
        }
    }
}
