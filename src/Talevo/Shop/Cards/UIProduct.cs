using System.Globalization;
using System.Text.RegularExpressions;

namespace Talevo.Shop.Cards;

/// <summary>The card of one thing to buy: its picture, amount and price, and what it saves.</summary>
public partial class UIProduct : Component
{
    public UIAssetLoading product = null!;
    public UIAssetLoading background = null!;
    public UIText desc = null!;
    public UIText quantity = null!;
    public UIText price = null!;
    public Node savingNoticeObj = null!;
    public UIText savingValueText = null!;
    public UIText oldPriceText = null!;
    public ButtonManager button = null!;

    /// <summary>What lies over a card that cannot be bought any more.</summary>
    public List<Node> blockers = [];

    Action? onBuyProduct;
    bool backgroundLoaded;
    float oldPrice;
    float savingValue;

    /// <summary>The struck-out price for a store's price text: empty when nothing is saved, none when it cannot be told.</summary>
    public static string? OldPriceText(string priceText, float oldPrice, float saving)
    {
        if (oldPrice <= 0 && saving <= 0)
            return "";
        float.TryParse(WholeAmount().Match(priceText).Value, CultureInfo.InvariantCulture, out var amount);
        var struck = oldPrice > 0 ? oldPrice : saving / 100 * amount;
        return struck > 0
            ? FormattableString.Invariant($"<s>{CurrencySign().Match(priceText).Value} {struck:F2}")
            : null;
    }

    public virtual void Setup(Param param)
    {
        (oldPrice, savingValue) = (param.OldPrice, param.SavingValue);
        product.LoadImage(param.LoadProduct);
        desc.Text = param.Desc ?? "";
        desc.Node.Active = param.ShowDesc;
        quantity.Text = param.Quantity;
        SetPrice(param.Price);
        savingValueText.Text = FormattableString.Invariant($"{savingValue}%");
        savingNoticeObj.Active = savingValue > 0;
        UpdateProductState(param.Purchased);
        if (!backgroundLoaded)
            background.LoadImage(param.LoadBackground);
        backgroundLoaded = true;
    }

    /// <param name="priceText">None keeps the price that shows.</param>
    public void SetPrice(string? priceText)
    {
        price.Text = priceText ?? price.Text;
        oldPriceText.Text = OldPriceText(price.Text, oldPrice, savingValue) ?? oldPriceText.Text;
    }

    public void UpdateProductState(bool inActive)
    {
        blockers.ForEach(blocker => blocker.Active = inActive);
        button.Interatable(!inActive);
    }

    public void SetOnBuyProduct(Action? action) => onBuyProduct = action;

    protected override void OnCreate() => button.AddListener(() => onBuyProduct?.Invoke());

    [GeneratedRegex(@"N/A|[A-Za-z]+|\p{Sc}")]
    private static partial Regex CurrencySign();

    [GeneratedRegex("[0-9]+(,[0-9]{3})*")]
    private static partial Regex WholeAmount();

    /// <summary>What a card shows.</summary>
    public sealed record Param
    {
        public string? Desc { get; init; }
        public bool ShowDesc { get; init; }
        public string Quantity { get; init; } = "";

        /// <summary>The price's currency code, which is not shown.</summary>
        public string? Currency { get; init; }
        public string? Price { get; init; }
        public double PriceAmount { get; init; }

        /// <summary>In percent.</summary>
        public float SavingValue { get; init; }
        public bool Purchased { get; init; }
        public Action<Action<Sprite?>>? LoadProduct { get; init; }
        public Action<Action<Sprite?>>? LoadBackground { get; init; }
        public float OldPrice { get; init; }
        public string ProductId { get; init; } = "";

        /// <summary>Its row in its offer's table, whatever order the cards are in.</summary>
        public int Index { get; init; }
        public GameType.CurrencyType PriceCurrencyType { get; init; }
    }
}
