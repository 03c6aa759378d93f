namespace Talevo.Shop.Purchases;

/// <summary>The bridge to the store: its answers reach the app decoded and on the main thread.</summary>
public static class NativeIAP
{
    /// <summary>A decoded answer; JSON that is empty or unreadable gives no data.</summary>
    public delegate void Callback<in T>(int resultCode, string? errorMsg, T? data);

    public static void Setup(string publicKey, Callback<PurchaseData[]> onSetup, Callback<PurchaseData> onPurchase) =>
        Platform.Billing.Setup(publicKey, Decoding(onSetup), Decoding(onPurchase));

    public static void RequestProductData(string[] productIds, Callback<ProductData[]> onRequest) =>
        Platform.Billing.RequestProductData(productIds, Decoding(onRequest));

    public static void Purchase(string productId, string paymentId) => Platform.Billing.Purchase(productId, paymentId);

    public static void Consume(string productId) => Platform.Billing.Consume(productId);

    /// <summary>The form in which a store's list of owned products, which is not JSON, reaches the main thread.</summary>
    public static Action<string[]> PluginRequestOwnPurchase(Action<string[]> callback) =>
        purchases => MainThreadContext.Post(() => callback(purchases));

    static BillingAnswer Decoding<T>(Callback<T> callback)
        where T : class =>
        (resultCode, errorMsg, json) =>
            MainThreadContext.Post(() =>
                callback(resultCode, errorMsg, Json.TryRead<T>(json, out var data) ? data : null)
            );
}
