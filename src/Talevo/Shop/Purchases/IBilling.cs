namespace Talevo.Shop.Purchases;

/// <summary>An answer of the store: a result code, an error text (none on success), and JSON that may be empty.</summary>
public delegate void BillingAnswer(int resultCode, string? errorMsg, string json);

/// <summary>The store that takes the reader's money. It may answer on any thread.</summary>
public interface IBilling
{
    /// <param name="onSetup">Gets an array of the <see cref="PurchaseData"/> that the store still holds.</param>
    /// <param name="onPurchase">Gets every later purchase: an <see cref="IapPurchaseResult"/> and its <see cref="PurchaseData"/>.</param>
    void Setup(string publicKey, BillingAnswer onSetup, BillingAnswer onPurchase);

    /// <param name="onRequest">Gets an array of <see cref="ProductData"/>.</param>
    void RequestProductData(string[] productIds, BillingAnswer onRequest);

    /// <param name="paymentId">Tells the payment server whom to credit.</param>
    void Purchase(string productId, string paymentId);

    void Consume(string productId);
}
