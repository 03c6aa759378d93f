namespace Talevo.Core.Config;

/// <summary>Which version of a family of remote bundles is loaded; an override is kept in the preferences.</summary>
/// <param name="OverrideBundleEntryPoint">The preference key of the override.</param>
public sealed record EntryPoint(string DefaultEntryPoint, string OverrideBundleEntryPoint)
{
    public const string BundleEntryPointPrefix = "entrypoint-";
    public const string BundleEntryPointLatest = "latest";
    public const string Alpha = "alpha";

    public bool IsOverrideEntryPoint => Preferences.Has(OverrideBundleEntryPoint);

    public string GetEntryPoint() =>
        Preferences.GetString(OverrideBundleEntryPoint, BuildInfo.IsRelease ? DefaultEntryPoint : Alpha);

    public void SetEntryPoint(string value) => Preferences.SetString(OverrideBundleEntryPoint, value);

    /// <summary>0 is the latest version; a negative number ends the override.</summary>
    public void SetEntryPoint(int value)
    {
        if (value < 0)
            ResetEntryPoint();
        else
            SetEntryPoint(value == 0 ? BundleEntryPointLatest : BundleEntryPointPrefix + value);
    }

    public void ResetEntryPoint() => Preferences.Delete(OverrideBundleEntryPoint);
}

/// <summary>The entry point of the app-wide bundle.</summary>
public static class BundleEntryPoint
{
    public static readonly EntryPoint entryPoint = new(BundleInfo.EntryPoint, "OVERRIDE_BUNDLE_ENTRYPOINT");
}

/// <summary>The entry point of the story bundles.</summary>
public static class ExternalBundleEntryPoint
{
    public static readonly EntryPoint entryPoint = new(
        BundleInfo.ExternalEntryPoint,
        "OVERRIDE_EXTERNAL_BUNDLE_ENTRYPOINT"
    );
}
