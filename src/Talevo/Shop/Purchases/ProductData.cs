namespace Talevo.Shop.Purchases;

/// <summary>What the store says of a product; its price text is shown as it comes.</summary>
public sealed record ProductData(
    string? ProductId,
    string? Description,
    string? Price,
    double PriceAmount,
    string? CurrencyCode
);

/// <summary>A purchase as the store reports it.</summary>
public sealed record PurchaseData(string? ProductId);
