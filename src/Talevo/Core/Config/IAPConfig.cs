namespace Talevo.Core.Config;

/// <summary>What the store purchase facade is set up with.</summary>
public static class IAPConfig
{
    public static string IAPFBProductURL => Platform.Settings.Hosts.Payment + "/facebook.php/product-list/th/34/thb";
    public static string IAPGooglePlayKey => Platform.Settings.Keys.StorePublicKey;
    public static IReadOnlyList<string> IAPConsumableProductsID { get; private set; } = [];
    public static IReadOnlyList<string> IAPNonConsumableProductsID { get; private set; } = [];

    public static void LoadData(IEnumerable<string> consumable, IEnumerable<string> nonConsumable) =>
        (IAPConsumableProductsID, IAPNonConsumableProductsID) = ([.. consumable], [.. nonConsumable]);
}
