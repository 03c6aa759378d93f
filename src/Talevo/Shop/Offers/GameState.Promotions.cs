/*
 * Keeps what the server has said about promotions, by name: packs bought, end times and notices.
 * The setters register ClearPromotions with the reader's session, so that one reader's data does
 * not carry over to the next.
 */
using System.Globalization;
using Talevo.Shop.Offers;

namespace Talevo.Core.State;

public sealed partial class GameState
{
    readonly Dictionary<string, PromotionPurchaseData> promotionPurchaseData = [];
    readonly Dictionary<string, DateTime> promotionEndTimes = [];
    readonly Dictionary<string, string> promotionNoticeMessage = [];

    public PromotionPurchaseData? GetPromotionPurchaseData(string name) =>
        promotionPurchaseData.GetValueOrDefault(name);

    public void UpdatePromotionPurchaseData(string name, bool[] newData, TimeData timeTilReset)
    {
        ReaderSession.ForgetOnEnd(ClearPromotions);
        // A known promotion is updated in place, so whoever holds the object sees the new flags.
        // Renew leaves a reset time that is still ahead untouched.
        if (promotionPurchaseData.TryGetValue(name, out var known))
        {
            known.UpdatePurchaseStatus(newData);
            known.Renew(timeTilReset);
        }
        else
            promotionPurchaseData[name] = new(name, newData, timeTilReset);
    }

    public void SetupPromotionEndTimeDict(PromotionEndTime[] endTimes)
    {
        ReaderSession.ForgetOnEnd(ClearPromotions);
        foreach (var entry in endTimes)
        {
            // An entry whose date cannot be read is skipped, and an end time stored before stays.
            // The invariant culture reads dates the same way whatever the device's language.
            if (DateTime.TryParse(entry.end_time, CultureInfo.InvariantCulture, out var time) && time != default)
                SetPromotionEndTime(entry.promotion_name, time);
        }
    }

    public void SetPromotionEndTime(string name, DateTime time)
    {
        promotionEndTimes[name] = time;
        ReaderSession.ForgetOnEnd(ClearPromotions);
    }

    /// <summary>
    /// Throws for an unknown name, unlike the two other getters, so the end time has to be stored
    /// first.
    /// </summary>
    public DateTime GetPromotionEndTime(string name) =>
        promotionEndTimes.TryGetValue(name, out var time)
            ? time
            : throw new KeyNotFoundException($"Promotion name {name} not found.");

    public void SetPromotionNoticeMessage(string name, string msg)
    {
        promotionNoticeMessage[name] = msg;
        ReaderSession.ForgetOnEnd(ClearPromotions);
    }

    public string GetPromotionNoticeMessage(string name) => promotionNoticeMessage.GetValueOrDefault(name, "");

    void ClearPromotions()
    {
        promotionPurchaseData.Clear();
        promotionEndTimes.Clear();
        promotionNoticeMessage.Clear();
    }
}
