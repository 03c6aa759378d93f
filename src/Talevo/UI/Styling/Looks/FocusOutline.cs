namespace Talevo.UI.Styling.Looks;

/// <summary>Lights the box of the field on its node while that has the focus.</summary>
public sealed class FocusOutline : Component, IFocusable
{
    public Color Resting { get; set; } = Theme.Line;

    bool IFocusable.CanFocus => false;

    void IFocusable.OnFocusChanged(bool focused) => Node.Require<Box>().BorderColor = focused ? Theme.Primary : Resting;
}
