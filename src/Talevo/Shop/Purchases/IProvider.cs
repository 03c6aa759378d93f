namespace Talevo.Shop.Purchases;

/// <summary>One store's way of selling.</summary>
public interface IProvider
{
    void Setup(Action<IapSetupResult> onReady);

    void SetUserIdAndServerId(uint userId, int serverId);

    /// <summary>Sets what proves the user to the payment server, or none.</summary>
    void SetCredential(string? credential);

    void EnableSubmitPurchaseApi(bool enable);

    void Consume(string productId);

    void RequestProductData(IReadOnlyList<string> productIds, ProductsHandler callback);

    void Purchase(string productId, PurchaseHandler callback);
}
