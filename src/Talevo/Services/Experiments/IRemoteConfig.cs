namespace Talevo.Services.Experiments;

/// <summary>The remote-configuration service.</summary>
public interface IRemoteConfig
{
    /// <summary>The published value of the key, or null when there is none.</summary>
    string? GetValue(string key);
}
