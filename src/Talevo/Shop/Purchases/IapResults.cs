namespace Talevo.Shop.Purchases;

/// <summary>How the store's set-up has ended.</summary>
public enum IapSetupResult
{
    Success,
    Error,
    BillingNotAvailable,
}

/// <summary>How a purchase has ended; the numbers are the store's result codes.</summary>
public enum IapPurchaseResult
{
    Success,
    Error,
    UserCancelled,
    ProductUnavailable,
    Deferred,
    Pending,
}

/// <summary>How a product query has ended.</summary>
public enum IapRequestProductResult
{
    Success,
    Error,
}

/// <summary>Whether a product can be bought again.</summary>
public enum IapType
{
    Consumable,
    NonConsumable,
}

/// <summary>Hears of the end of a purchase.</summary>
public delegate void PurchaseHandler(IapPurchaseResult result, string? message, PurchaseData? purchase);

/// <summary>Hears of the end of a product query.</summary>
public delegate void ProductsHandler(IapRequestProductResult result, string? message, ProductData[]? products);
