namespace Talevo.UI.Styling.Looks;

/// <summary>Fades a dialog's frame out together with the dimmed layer behind it.</summary>
public sealed class FadeWithScrim : Component
{
    public Graphic Scrim { get; set; } = null!;

    protected override void OnLateUpdate()
    {
        if (Scrim.Alpha < Theme.Scrim.A)
            Node.Ensure<AlphaGroup>().Alpha = Scrim.Alpha / Theme.Scrim.A;
    }
}
