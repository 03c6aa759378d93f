/*
 * Hands a promotion's picture loader, click action and badge state to the template's parts, and
 * skips whichever of the three the template left null.
 */
namespace Talevo.Shop.Cards;

/// <summary>A promotion's picture as a button, with a badge.</summary>
public sealed class UIPromotionProduct : Component
{
    public UIAssetLoading? _image;
    public ButtonManager? _button;
    public Node? _notice;

    public void Setup(Action<Action<Sprite?>> loadImage, Action onClick)
    {
        _image?.LoadImage(loadImage);
        _button?.AddAndReplaceListener(onClick);
    }

    public void SetActiveNotice(bool active) => _notice?.Active = active;
}
