namespace Talevo.Shop.Purchases;

/// <summary>The screens' way to the store: its prices, and one purchase at a time. It never credits anything.</summary>
public sealed class RemoteIAP
{
    const string PendingMessage = "IAP purchase pending";

    readonly IapCore _Iap = new(new(PluginInfo.QUILLONGameID, IAPConfig.IAPGooglePlayKey, IAPConfig.IAPFBProductURL));
    bool _PurchasePending;

    public RemoteIAP() => _Iap.Setup(_ => IsReady.SetValue(true));

    /// <summary>Raised when the store becomes ready to sell.</summary>
    public event Action? OnStoreReady
    {
        add => _Iap.BecameReady += value;
        remove => _Iap.BecameReady -= value;
    }

    /// <summary>True once the store's set-up has answered, even with an error.</summary>
    public PubSubValue<bool> IsReady { get; } = new();

    public void SetGameUserIdAndServerId(uint userId, int serverId) => _Iap.SetGameUserIdAndServerId(userId, serverId);

    /// <summary>What proves the signed-in user to the payment server when a payment id is asked for; kept in memory only.</summary>
    public void SetCredential(string? credential) => _Iap.SetCredential(credential);

    public void RequestOneProductDetail(string productId, Action<ProductData?> onData) =>
        Request([productId], products => onData(products is [var only] ? only : null));

    public void RequestManyProductDetails(
        IReadOnlyList<string> productIds,
        Action<IReadOnlyDictionary<string, ProductData>> onData
    ) =>
        Request(
            productIds,
            products =>
                onData(
                    products
                        .Where(it => it?.ProductId is not null)
                        .DistinctBy(it => it.ProductId)
                        .ToDictionary(it => it.ProductId!)
                )
        );

    public void Purchase(string productId, PurchaseHandler onPurchased)
    {
        if (_PurchasePending)
        {
            Log.Warning(PendingMessage);
            onPurchased(IapPurchaseResult.Pending, PendingMessage, null);
            return;
        }

        _PurchasePending = true;
        _Iap.Purchase(
            productId,
            (result, message, purchase) =>
            {
                // A screen's fault must not shut the store for the rest of the run.
                Log.Guard(() => onPurchased(result, message, purchase));
                if (result == IapPurchaseResult.UserCancelled)
                    Log.Info("Purchase cancelled by user");
                else if (result != IapPurchaseResult.Success)
                    Log.Error($"PurchaseFailedType : {result}\n{message}");
                _PurchasePending = false;
            }
        );
    }

    void Request(IReadOnlyList<string> productIds, Action<ProductData[]> onData) =>
        _Iap.RequestProductDetails(
            productIds,
            (result, _, products) => onData(result == IapRequestProductResult.Success ? products ?? [] : [])
        );
}
