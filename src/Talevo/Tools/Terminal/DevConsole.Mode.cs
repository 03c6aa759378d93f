namespace Talevo.Tools.Terminal;

/// <summary>The developer console.</summary>
public sealed partial class DevConsole
{
    const string devMode = "DEVELOPMENT_MODE";

    public static bool IsDevMode => Preferences.Has(devMode);
}
