namespace Talevo.Core.Labels;

/// <summary>Fills its node's label with the version and, off the public servers, the server and the build.</summary>
public sealed class BuildReference : Component
{
    protected override void OnCreate()
    {
        var (server, version) = (Preferences.GetInt(GameNetworkController.SERVER_SELECT), Platform.Settings.Version);
        Node.Get<Label>()?.Text = server > 2 ? version : $"server = {server}\n{version} ({BuildInfo.BuildReference})";
    }
}

/// <summary>Fills its node's label with the product's name and version.</summary>
public sealed class TextGameVersion : Component
{
    protected override void OnCreate() => Node.Require<Label>().Text = $"Talevo v{Platform.Settings.Version}";
}
