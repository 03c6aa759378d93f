/*
 * Sells through NativeIAP, whose answers to purchases come to a single listener instead of to the
 * call that asked. Setup registers that listener, PurchaseNative stores the caller's handler and
 * starts the purchase, and OnUpdatePurchase later joins the two.
 */
namespace Talevo.Shop.Purchases;

/// <summary>A store that reports every purchase, asked for or not, to one listener.</summary>
public sealed class AndroidProvider(string gameId, string googlePlayKey, Func<string, IapType> onSubmitPurchaseType)
    : MobileProvider(gameId, onSubmitPurchaseType)
{
    const string BillingTooOld = "Google Play In-app Billing API version is less than 3";

    PurchaseHandler? onPurchaseCompleted;

    public override void Setup(Action<IapSetupResult> onReady) =>
        NativeIAP.Setup(
            googlePlayKey,
            (_, errorMsg, purchases) =>
            {
                // The error text decides, not the result code, and the billing text must match
                // exactly to count as BillingNotAvailable.
                var result = errorMsg switch
                {
                    null => IapSetupResult.Success,
                    BillingTooOld => IapSetupResult.BillingNotAvailable,
                    _ => IapSetupResult.Error,
                };
                if (result == IapSetupResult.Error)
                    Log.Error($"IAP ready failed: {errorMsg}");
                onReady(result);
                // Held purchases follow after onReady. The list may be null or have null entries,
                // which are skipped.
                foreach (var purchase in purchases?.Where(it => it?.ProductId is not null) ?? [])
                    RefreshPurchaseToken(purchase);
            },
            OnUpdatePurchase
        );

    protected override void PurchaseNative(string productId, string uuid, PurchaseHandler callback)
    {
        // Stored before the store is asked, so that the answer finds it.
        onPurchaseCompleted = callback;
        NativeIAP.Purchase(productId, uuid);
    }

    void OnUpdatePurchase(int resultCode, string? errorMsg, PurchaseData? purchaseData)
    {
        var result = (IapPurchaseResult)resultCode;
        if (result == IapPurchaseResult.Success && purchaseData is not null)
            SubmitPurchaseToken(purchaseData);
        // The handler is taken out before it runs, so it hears one answer at most and may start
        // another purchase itself. A report that nobody waits for is still submitted above.
        Interlocked.Exchange(ref onPurchaseCompleted, null)?.Invoke(result, errorMsg, purchaseData);
    }
}
