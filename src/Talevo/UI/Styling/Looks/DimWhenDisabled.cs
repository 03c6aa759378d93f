namespace Talevo.UI.Styling.Looks;

/// <summary>Fades the whole control on its node while it is not interactable.</summary>
public sealed class DimWhenDisabled : Component
{
    const float DimAlpha = 0.45f;

    protected override void OnCreate() => Node.Require<Control>().StateShown.Add(Show);

    void Show(ControlState state)
    {
        // A group above may be switched off for a moment, and a copy made for the tutorial must keep its look.
        if (!Node.Require<Control>().Interactable)
            Node.Ensure<AlphaGroup>().Alpha = DimAlpha;
        else if (Node.Get<AlphaGroup>() is { Alpha: DimAlpha } group)
            group.Alpha = 1;
    }
}
