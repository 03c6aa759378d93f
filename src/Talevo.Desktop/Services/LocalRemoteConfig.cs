using Talevo.Services.Experiments;

namespace Talevo.Desktop.Services;

/// <summary>Remote configuration that is read from a JSON object of texts in the profile.</summary>
public sealed class LocalRemoteConfig(string path) : IRemoteConfig
{
    readonly JsonFile<Dictionary<string, string>> values = new(path);

    public string? GetValue(string key) => values.Value.GetValueOrDefault(key);
}
