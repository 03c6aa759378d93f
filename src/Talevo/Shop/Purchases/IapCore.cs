/*
 * Stands between its callers and the store's provider, and lets product queries and purchases
 * through only once isReady is set. Setup starts the provider and registers the console commands;
 * MarkReady then opens the gate and raises BecameReady. Until that happens, a query or purchase is
 * answered at once with an error. User, server and credential are passed on without waiting.
 */
using Talevo.Tools.Commands;

namespace Talevo.Shop.Purchases;

/// <summary>Keeps queries and purchases away from a store that is not set up, and offers its console commands.</summary>
public sealed class IapCore(IapCore.Param param)
{
    const string NotSetUp = "IAP is not setup yet.";

    readonly IProvider provider = new AndroidProvider(
        param.GameId,
        param.GooglePlayKey,
        param.OnSubmitPurchaseType ?? (_ => IapType.Consumable)
    );

    /// <summary>
    /// Set in MarkReady and never cleared, so the gate stays open once it has opened.
    /// </summary>
    bool isReady;

    /// <summary>Raised when the store becomes ready to sell, at the first set-up or at one asked for later.</summary>
    public event Action? BecameReady;

    public void Setup(Action<IapSetupResult> onResult)
    {
        provider.Setup(result =>
        {
            // Marked before onResult runs, so a caller that asks for products from within its
            // callback already gets through.
            if (result == IapSetupResult.Success)
                MarkReady();
            onResult(result);
        });
        RegisterCommands(CommandManager.Instance.RegisterGroupCommand("qor_iap", ""));
    }

    public void SetGameUserIdAndServerId(uint userId, int serverId) => provider.SetUserIdAndServerId(userId, serverId);

    public void SetCredential(string? credential) => provider.SetCredential(credential);

    /// <summary>
    /// When the store is not ready, the callback runs before this method returns, so callers must
    /// have their own state in place first. Purchase does the same.
    /// </summary>
    public void RequestProductDetails(IReadOnlyList<string> productIds, ProductsHandler callback)
    {
        if (isReady)
            provider.RequestProductData(productIds, callback);
        else
            callback(IapRequestProductResult.Error, NotSetUp, null);
    }

    public void Purchase(string productId, PurchaseHandler onPurchased)
    {
        if (isReady)
            provider.Purchase(productId, onPurchased);
        else
            onPurchased(IapPurchaseResult.Error, NotSetUp, null);
    }

    void MarkReady()
    {
        // A repeated set-up ends here, so BecameReady is raised once at most. The flag is set
        // before the event, which lets subscribers query or buy straight away.
        if (isReady)
            return;
        isReady = true;
        BecameReady?.Invoke();
    }

    void RegisterCommands(IGroupCommandRegister group)
    {
        group.RegisterCommand(
            "setup",
            "Setup and query purchase iap",
            _ =>
            {
                Log.Info("Setup IAP and query purchases");
                // Shares MarkReady with the first set-up, so screens waiting for BecameReady hear
                // of it; the onResult given to Setup is not called again.
                provider.Setup(_ => MarkReady());
            }
        );
        group.RegisterCommand(
            "enable_submit",
            "Enable submit purchase after purchase success",
            Arguments.UInt("Type", ("Disable", 0u), ("Enable", 1u)),
            (_, type) =>
            {
                // Only 1 turns submitting on; another number turns it off.
                provider.EnableSubmitPurchaseApi(type == 1);
                Log.Info($"Set enable submit purchase api: {(type == 1 ? "Enable" : "Disable")}");
            }
        );
        group.RegisterCommand(
            "consume",
            "Consume product id",
            Arguments.Text("ProductId"),
            (_, productId) => provider.Consume(productId)
        );
    }

    /// <summary>How the app is known to the stores; without a type function every product is consumable.</summary>
    public readonly record struct Param(
        string GameId,
        string GooglePlayKey,
        string FBProductUrl,
        Func<string, IapType>? OnSubmitPurchaseType = null
    );
}
