namespace Talevo.Shop.Dialogs;

/// <summary>A buy button that names its price in a currency.</summary>
static class CostButton
{
    public static Node New(string name, string text, string currency, out UIText cost) =>
        Kit.Button(name, text, ButtonLook.Reward)
            .Add(Kit.Amount("Cost", currency).Colored(Theme.OnColor).Part("Text", out cost));
}
