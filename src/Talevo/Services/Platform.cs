using Talevo.Services.Configuration;

namespace Talevo.Services;

/// <summary>
/// The app's way to its deployment settings and to each outside service. The host fills it in before the app starts;
/// every service adds its member in a file of its own.
/// </summary>
public static partial class Platform
{
    public static AppSettings Settings
    {
        get => Services.Settings;
        set => Services.Settings = value;
    }

    /// <summary>What the host installed in this world; a second world in the process has its own.</summary>
    static Held Services => Held.Of;

    static T Installed<T>(T? service)
        where T : class => service ?? throw new InvalidOperationException($"The host installed no {typeof(T).Name}.");

    sealed partial class Held : WorldHeld<Held>
    {
        [DeviceWide("the deployment's settings, read from the settings file")]
        public AppSettings Settings = new();
    }
}
