/*
 * Shows the version in a label that is made from its template once and marked persistent. Show
 * looks for an existing label first, so it can be called each time a screen is set up.
 */
namespace Talevo.Tools.Preview.Views;

/// <summary>The version in a corner of every screen of the preview.</summary>
public sealed class UIToolVersion : Component
{
    const string TemplatePath = "Tool/Version";

    public UIText _versionText = null!;

    /// <summary>Makes the label, unless it is there already.</summary>
    public static void Show()
    {
        // Inactive labels count as well, or a hidden one would be overlooked and a second made
        // beside it.
        if (Scenes.Find<UIToolVersion>(includeInactive: true) is not null)
            return;
        var label = Templates.Instantiate<UIToolVersion>(TemplatePath);
        label.SetVersionText(Platform.Settings.Version);
        label.Node.Persistent = true;
    }

    public void SetVersionText(string version) => _versionText.Text = "v " + version;

    [Template(TemplatePath)]
    static Node Build()
    {
        var view = new UIToolVersion();
        var text = Kit.Caption("Text").TextSize(Theme.TinySize).Colored(Theme.Hint).As(out view._versionText);
        return Kit.Panel("ToolVersion", text.Pinned(Anchor.BottomRight, 16, -4))
            .OnLayer(SortingLayer.Blocking)
            .With(view);
    }
}
