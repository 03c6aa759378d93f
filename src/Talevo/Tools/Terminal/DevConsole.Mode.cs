namespace Talevo.Tools.Terminal;

/// <summary>The developer console.</summary>
public sealed partial class DevConsole
{
    const string DevelopmentModeKey = "DEVELOPMENT_MODE";

    public static bool IsDevMode => Preferences.Has(DevelopmentModeKey);
}
