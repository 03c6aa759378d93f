namespace Talevo.Core.Config;

/// <summary>What the store purchase facade is set up with.</summary>
public static class IAPConfig
{
    public static string IAPFBProductURL => Platform.Settings.Hosts.Payment + "/facebook.php/product-list/th/34/thb";
    public static string IAPGooglePlayKey => Platform.Settings.Keys.StorePublicKey;

    public static void LoadData(IEnumerable<string> consumable, IEnumerable<string> nonConsumable) =>
        (Held.Of.IAPConsumableProductsID, Held.Of.IAPNonConsumableProductsID) = ([.. consumable], [.. nonConsumable]);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public IReadOnlyList<string> IAPConsumableProductsID = [];
        public IReadOnlyList<string> IAPNonConsumableProductsID = [];
    }
}
