namespace Talevo.UI.Carousels;

/// <summary>One page's dot under a carousel.</summary>
public sealed class UIDot : Component
{
    public PageSelecter? pageSelecter;

    public void SetSelected(bool selected) => pageSelecter?.SetSelectPage(selected ? 1 : 0);
}
