namespace Talevo.Account.Quillon.Screens;

/// <summary>Shows a frame round a button that the keyboard has selected.</summary>
public sealed class ButtonBorder : Component, IFocusable, IPressHandler
{
    public AlphaGroup border = null!;

    // Whether the node can be selected is for its button to say.
    bool IFocusable.CanFocus => false;

    void IFocusable.OnFocusChanged(bool focused) => border.Alpha = focused ? 1 : 0;

    void IPressHandler.OnPress(PointerEvent e) => border.Alpha = 0;

    protected override void OnEnable() => border.Alpha = 0;
}
