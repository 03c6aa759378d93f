namespace Talevo.Core.Config;

/// <summary>What this build is.</summary>
public static class BuildInfo
{
    public const string BuildReference = "1.0.345\n2026-12-01 02:45:34";

    /// <summary>Every build of this code base is a release build unless the settings say it runs for authoring.</summary>
    public static bool IsRelease => !Platform.Settings.IsEditor;
}
