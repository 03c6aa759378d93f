/*
 * Answers the shop's billing calls from the sandbox's price list. Product requests and purchases
 * both go through WithPrices, which fetches the list when it is missing and keeps it. A confirmed
 * purchase is registered through SideChannel before the journal and the app hear of it. Purchase
 * outcomes go to the callback given to Setup, and are dropped if Setup has not run.
 */
using Talevo.Engine.Web;
using Talevo.Services;
using Talevo.Shop.Purchases;

namespace Talevo.Desktop.Services.Commerce;

/// <summary>A stand-in store that charges nothing: it shows the sandbox's prices and a sheet to buy or cancel.</summary>
public sealed class LocalBilling(ServiceJournal journal) : IBilling
{
    [DeviceWide("the store's prices, the same for every reader")]
    ProductData[]? prices;
    /// <summary>
    /// Callers waiting for the fetch under way; null means that none is running.
    /// </summary>
    Action<string?>? awaitingPrices;
    BillingAnswer? onPurchase;

    /// <summary>While set, a set-up fails with this text.</summary>
    public string? SetupError { get; set; }

    /// <summary>While set, a purchase ends like this without a sheet.</summary>
    public IapPurchaseResult? Refusal { get; set; }

    public void Setup(string publicKey, BillingAnswer onSetup, BillingAnswer onPurchase)
    {
        this.onPurchase = onPurchase;
        // Code 0 stands for success here and 1 for failure.
        World.Current.Post(() => onSetup(SetupError is null ? 0 : 1, SetupError, "[]"));
    }

    public void RequestProductData(string[] productIds, BillingAnswer onRequest) =>
        WithPrices(error =>
        {
            // Ids that the store does not know are left out without an error, so the answer can
            // hold fewer products than were asked for.
            if (error is null)
                onRequest(0, null, Json.Write(productIds.Select(Find).OfType<ProductData>()));
            else
                onRequest((int)IapRequestProductResult.Error, error, "");
        });

    public void Purchase(string productId, string paymentId) =>
        WithPrices(error =>
        {
            // A set Refusal decides the result even when the prices failed to load; the error text
            // is passed on with it.
            if (error is not null || Refusal is not null)
                End(Refusal ?? IapPurchaseResult.Error, error);
            else if (Find(productId) is { } product)
                PurchaseSheet.Show(
                    product,
                    () => Sell(productId, paymentId),
                    () => End(IapPurchaseResult.UserCancelled)
                );
            else
                End(IapPurchaseResult.ProductUnavailable, $"The store has no product '{productId}'.");
        });

    public void Consume(string productId) => journal.Append("consume", new { productId });

    ProductData? Find(string productId) => prices?.FirstOrDefault(product => product.ProductId == productId);

    /// <summary>
    /// The journal entry and the success are written only once the sale is registered; a failed
    /// registration ends as an error and leaves no entry.
    /// </summary>
    void Sell(string productId, string paymentId) =>
        SideChannel.Settle(
            "purchases",
            Json.Write(new { payment_id = paymentId, product_id = productId }),
            () =>
            {
                journal.Append("purchase", new { productId });
                onPurchase?.Invoke((int)IapPurchaseResult.Success, null, Json.Write(new PurchaseData(productId)));
            },
            error => End(IapPurchaseResult.Error, error)
        );

    void End(IapPurchaseResult result, string? error = null) => onPurchase?.Invoke((int)result, error, "");

    // The shop asks for every card at once; one fetch answers them all.
    void WithPrices(Action<string?> then)
    {
        if (prices is not null)
        {
            World.Current.Post(() => then(null));
            return;
        }

        // This is read before the caller is added, or it would never be true. When three cards ask
        // at once, the first sends the request and the other two only join the wait.
        var first = awaitingPrices is null;
        awaitingPrices += then;
        if (first)
            Http.Send(HttpCall.Get(SideChannel.Address("products")), OnPrices);
    }

    void OnPrices(HttpReply reply)
    {
        // Reading the reply also fills the price list. After a failed request the list stays null,
        // so the next call fetches again.
        var error =
            reply.Outcome != HttpOutcome.Success ? reply.Error
            : Json.TryRead(reply.Text, out prices) ? null
            : "The price list is unreadable.";
        // The field is emptied before the callbacks run, so one that asks again after a failure
        // starts a new fetch.
        Interlocked.Exchange(ref awaitingPrices, null)?.Invoke(error);
    }
}
