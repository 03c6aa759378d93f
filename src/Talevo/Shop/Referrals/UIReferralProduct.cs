/*
 * Fills one reward card from a Param: currencies, picture, friend count and claim state.
 * ReferralShopDataView calls Setup and SetOnGetItem again for each update.
 */
namespace Talevo.Shop.Referrals;

/// <summary>The card of one referral reward.</summary>
public sealed class UIReferralProduct : Component
{
    /// <summary>
    /// Runs parallel to quantities: slot i of both belongs to the same currency.
    /// </summary>
    public UIAssetLoading[] currencies = [];
    public UIText[] quantities = [];
    public UIAssetLoading product = null!;
    public UIText person = null!;
    public ButtonManager button = null!;
    public Node blocking = null!;

    public void Setup(Param param)
    {
        // Goes over the slots, not the data. With two slots and one currency, slot 1 is hidden and
        // its text emptied, which also clears what an earlier item left there.
        foreach (var (i, icon) in currencies.Index())
        {
            var obtained = param.ObtainData.ElementAtOrDefault(i);
            icon.Node.Active = quantities[i].Node.Active = obtained is not null;
            quantities[i].Text = obtained?.Quantity ?? "";
            icon.LoadImage(obtained?.LoadCurrency);
        }
        product.LoadImage(param.LoadProduct);
        person.Text = param.Person;
        blocking.Active = param.IsBuy;
        button.Interatable(!param.IsBuy);
    }

    public void SetOnGetItem(Action onGetItem) => button.AddAndReplaceListener(onGetItem);

    public sealed record ObtainData(string Quantity, Action<Action<Sprite?>> LoadCurrency);

    public sealed record Param(string Person, bool IsBuy, ObtainData[] ObtainData, Action<Action<Sprite?>> LoadProduct);
}
