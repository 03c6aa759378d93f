using System.Globalization;

namespace Talevo.Shop.Cards;

/// <summary>A pack's buy button in a promotion's pop-up.</summary>
public sealed class UIPopupButton : ButtonManager
{
    public Label? _amountText;
    public Label? _priceText;
    public Label? _descriptionText;

    public void Setup(Param param)
    {
        AddAndReplaceListener(() => param.OnClicked?.Invoke(null));
        _amountText?.Text = param.amount.ToString(CultureInfo.InvariantCulture);
        _priceText?.Text = param.price;
        _descriptionText?.Text = param.description;
    }

    /// <summary>The pack, and what buys it; a click gives that nothing to continue with.</summary>
    public readonly record struct Param(Action<Action?>? OnClicked, string description, string price, float amount);
}
