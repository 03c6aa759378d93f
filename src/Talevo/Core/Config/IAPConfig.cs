namespace Talevo.Core.Config;

/// <summary>What the store purchase facade is set up with.</summary>
public static class IAPConfig
{
    public static string IAPFBProductURL => Platform.Settings.Hosts.Payment + "/facebook.php/product-list/th/34/thb";
    public static string IAPGooglePlayKey => Platform.Settings.Keys.StorePublicKey;
    public static IReadOnlyList<string> IAPConsumableProductsID
    {
        get => Kept.Of.IAPConsumableProductsID;
        private set => Kept.Of.IAPConsumableProductsID = value;
    }
    public static IReadOnlyList<string> IAPNonConsumableProductsID
    {
        get => Kept.Of.IAPNonConsumableProductsID;
        private set => Kept.Of.IAPNonConsumableProductsID = value;
    }

    public static void LoadData(IEnumerable<string> consumable, IEnumerable<string> nonConsumable) =>
        (IAPConsumableProductsID, IAPNonConsumableProductsID) = ([.. consumable], [.. nonConsumable]);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Kept
    {
        public static Kept Of => World.Current.Service<Kept>();

        public IReadOnlyList<string> IAPConsumableProductsID = [];
        public IReadOnlyList<string> IAPNonConsumableProductsID = [];
    }
}
