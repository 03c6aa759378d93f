namespace Talevo.Core.Config;

/// <summary>What the store purchase facade is set up with.</summary>
public static class IAPConfig
{
    public static string IAPFBProductURL => Platform.Settings.Hosts.Payment + "/facebook.php/product-list/th/34/thb";
    public static string IAPGooglePlayKey => Platform.Settings.Keys.StorePublicKey;

    /// <summary>The store's consumable product ids, as last loaded; empty until then.</summary>
    public static IReadOnlyList<string> IAPConsumableProductsID => Held.Of.Consumable;

    /// <summary>The store's non-consumable product ids, as last loaded; empty until then.</summary>
    public static IReadOnlyList<string> IAPNonConsumableProductsID => Held.Of.NonConsumable;

    /// <summary>Replaces both product lists; when either cannot be read, both stay as they were.</summary>
    public static void LoadData(IEnumerable<string> consumable, IEnumerable<string> nonConsumable) =>
        (Held.Of.Consumable, Held.Of.NonConsumable) = ([.. consumable], [.. nonConsumable]);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public IReadOnlyList<string> Consumable = [];
        public IReadOnlyList<string> NonConsumable = [];
    }
}
