namespace Talevo.Core.Config;

/// <summary>The versions of the remote bundles that a release build loads.</summary>
public static class BundleInfo
{
    public const string EntryPoint = "entrypoint-23";
    public const string ExternalEntryPoint = "entrypoint-17";
}
