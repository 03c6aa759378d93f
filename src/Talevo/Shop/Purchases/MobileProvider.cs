using Talevo.Services.Web;

namespace Talevo.Shop.Purchases;

/// <summary>What phone stores share: each purchase carries a payment id, by which the servers credit it.</summary>
public abstract class MobileProvider(string gameId, Func<string, IapType> onSubmitPurchaseType) : IProvider
{
    readonly List<PurchaseData> pendingPurchaseData = [];
    readonly PurchaseUser userData = new();
    bool enableSendApi = true;
    string? uuid;
    string? credential;

    public abstract void Setup(Action<IapSetupResult> onReady);

    public void EnableSubmitPurchaseApi(bool enable) => enableSendApi = enable;

    public void SetUserIdAndServerId(uint userId, int serverId)
    {
        uuid = null;
        userData.Set(userId, serverId);
        ReaderSession.ForgetOnEnd(ForgetPaymentId);
        SubmitPendingPurchase();
    }

    public void SetCredential(string? credential)
    {
        uuid = null;
        this.credential = credential;
    }

    // The payment id credits the reader it was given for, the credential proves that reader, and purchases that
    // the store reports later are not to be filed under a reader who has left.
    void ForgetPaymentId()
    {
        uuid = null;
        credential = null;
        userData.Forget();
    }

    public void Consume(string productId)
    {
        Log.Info($"Consume product: {productId}");
        NativeIAP.Consume(productId);
    }

    public void RequestProductData(IReadOnlyList<string> productIds, ProductsHandler callback) =>
        NativeIAP.RequestProductData(
            [.. productIds],
            (code, message, products) => callback((IapRequestProductResult)code, message, products)
        );

    public void Purchase(string productId, PurchaseHandler callback)
    {
        if (uuid is not null)
        {
            PurchaseNative(productId, uuid, callback);
            return;
        }

        HttpRequest.Get(
            $"{Platform.Settings.Hosts.Payment}/v1/uuid/{gameId}/{userData.ServerId}/{userData.UserId}",
            // The payment server gives a user's payment id, with which anyone could buy for them, to that user only.
            credential is null
                ? new Dictionary<string, string>()
                : new Dictionary<string, string> { ["Authorization"] = $"Bearer {credential}" },
            (error, reply) =>
            {
                if (error is not null)
                    Fail(error.errorString);
                else if (!Json.TryRead<HttpResult>(reply!.responseData, out var result))
                    Fail("IAP request uuid reply is unreadable");
                else if (result.status != "ok")
                    Fail(result.message);
                else if (string.IsNullOrEmpty(result.uuid))
                    Fail("IAP request uuid not found");
                else
                    PurchaseNative(productId, uuid = result.uuid, callback);
            }
        );

        void Fail(string? message) => callback(IapPurchaseResult.Error, message, null);
    }

    protected abstract void PurchaseNative(string productId, string uuid, PurchaseHandler callback);

    /// <summary>Submits a purchase that the store still held, or keeps it until there is a user.</summary>
    protected void RefreshPurchaseToken(PurchaseData purchase)
    {
        if (userData.GetUser() is null)
            pendingPurchaseData.Add(purchase);
        else
            SubmitPurchaseToken(purchase);
    }

    protected void SubmitPurchaseToken(PurchaseData purchase)
    {
        if (enableSendApi)
            SubmitApi(purchase);
    }

    void SubmitPendingPurchase()
    {
        pendingPurchaseData.ForEach(SubmitPurchaseToken);
        pendingPurchaseData.Clear();
    }

    // The store tells the payment server itself, so there is nothing to send.
    void SubmitApi(PurchaseData purchase)
    {
        if (purchase.ProductId is null)
        {
            Log.Error("Submit purchase failed: ProductId is null.");
            return;
        }
        onSubmitPurchaseType(purchase.ProductId);
        Log.Info("Submit purchase success");
    }

    sealed record HttpResult(string? status, string? message, string? uuid);
}
