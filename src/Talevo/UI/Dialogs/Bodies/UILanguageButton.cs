/*
 * Loads the row's flag and calls back when its toggle turns on.
 */
namespace Talevo.UI.Dialogs.Bodies;

/// <summary>One row of the language dialog.</summary>
public sealed class UILanguageButton : Component
{
    public UIAssetLoading? _flagImage;
    public Toggle? _toggle;

    public Toggle? Toggle => _toggle;

    public void Setup(Action<Action<Sprite?>>? loadFlag, Action onSelect)
    {
        _flagImage?.LoadImage(loadFlag, adjustImageRatio: false);
        // Turning off is ignored, since it happens to the old row whenever another is chosen.
        _toggle?.Changed.Add(on =>
        {
            if (on)
                onSelect();
        });
    }
}
