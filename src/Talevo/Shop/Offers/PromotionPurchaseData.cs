namespace Talevo.Shop.Offers;

/// <summary>Which packs of a promotion the reader has bought, and when it starts afresh.</summary>
public sealed class PromotionPurchaseData(string promotionName, bool[] purchaseStatuses, TimeData timeTilReset)
{
    public string PromotionName => promotionName;

    /// <summary>One flag for each row of the promotion's table.</summary>
    public bool[] PurchaseStatuses { get; private set; } = purchaseStatuses;

    public DateTime ResetTime { get; private set; } = timeTilReset.FromNow();

    /// <summary>The flags that the server's word gives a promotion of so many packs: "Y" for each one bought.</summary>
    public static bool[] FlagsOf(int packs, string[] statuses) =>
        [.. Enumerable.Range(0, packs).Select(pack => statuses.ElementAtOrDefault(pack) == "Y")];

    public bool IsPurchaseAll() => !PurchaseStatuses.Contains(false);

    public bool IsPurchaseOnce() => PurchaseStatuses.Contains(true);

    public void UpdatePurchaseStatus(bool[] statuses) => PurchaseStatuses = statuses;

    /// <summary>Starts the next round; one that is still running keeps its time.</summary>
    public void Renew(TimeData timeTilNextReset)
    {
        if (ResetTime <= Time.LocalNow)
            ResetTime = timeTilNextReset.FromNow();
    }

    /// <summary>Flags the pack in that row of the table and tells the server; a row without a flag does nothing.</summary>
    public void ReportPurchase(int row)
    {
        if (row < 0 || row >= PurchaseStatuses.Length)
            return;
        PurchaseStatuses[row] = true;
        NetworkHelper.SendUpdatePromotionPurchased(
            promotionName,
            Array.ConvertAll(PurchaseStatuses, bought => bought ? "Y" : "N")
        );
    }
}
