namespace Talevo.Shop.Cards;

/// <summary>A product card whose price is in one of the app's own currencies.</summary>
public sealed class UIInGameCurrencyProduct : UIProduct
{
    public PageSelecter priceCurrency = null!;

    public static string RemainText(int remainCount) => $"แลกได้อีก {remainCount} ครั้ง";

    public override void Setup(Param param)
    {
        base.Setup(param);
        SetCurrencyIcon(param.PriceCurrencyType);
    }

    public void SetCurrencyIcon(GameType.CurrencyType type) => priceCurrency.SetSelectPage((int)type);

    public void UpdateData(UpdateDataParam updateParam) => desc.Text = RemainText(updateParam.remainCount);

    /// <summary>How many more times the exchange may be made.</summary>
    public readonly record struct UpdateDataParam(int remainCount);
}
