namespace Talevo.Shop.Dialogs;

/// <summary>A buy button that names its price in a currency.</summary>
static class CostButton
{
    public static Node New(string name, string text, string currency, out UIText cost) =>
        Kit.Button(name, text, ButtonLook.Reward)
            .Add(Kit.BodyText("Cost").Bold().Colored(Theme.OnColor).As(out cost), OnDisc(Kit.Art(currency, 52, 52)));

    /// <summary>A ticket is as orange as the button, so a currency's picture lies on white.</summary>
    public static Node OnDisc(Node picture) => Kit.Layers("Disc", picture).Sized(72).Backed(Theme.Surface, Theme.Pill);
}
