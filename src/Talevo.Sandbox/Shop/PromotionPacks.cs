using System.Globalization;
using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Shop;

/// <summary>Which promotion packs a reader has bought; each is sold once a week, counted from the day they joined.</summary>
public sealed class PromotionPacks : Topic
{
    static readonly TimeSpan RoundLength = TimeSpan.FromDays(7);

    // A promotion's pop-up needs these statuses, so they go ahead of it.
    protected internal override int Order => -50;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS promotion_packs (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                product_id TEXT NOT NULL,
                round INTEGER NOT NULL,
                PRIMARY KEY (reader_id, product_id, round))
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Statuses(e.ReaderId), EndTimes(e.ReaderId)));
        On<RequestUpdatePromotionPurchasedStatus>((session, _) => session.Send(Statuses(session.ReaderId)));
        // The sales say what has been bought; the app's own flags are not taken on trust.
        On<UpdatePromotionPurchased>(
            (session, _) => session.Send(Statuses(session.ReaderId), Responses.CloseUIPopup("newbie_promotion"))
        );
    }

    /// <summary>False when the reader has had the pack in this round.</summary>
    public bool TryTake(uint readerId, Product pack) =>
        Db.Execute($"INSERT OR IGNORE INTO promotion_packs VALUES ({readerId}, {pack.Id}, {RoundOf(readerId)})") > 0;

    long RoundOf(uint readerId) => (long)((Now - Use<Readers>().CreatedAt(readerId)) / RoundLength);

    DateTimeOffset EndOfRound(uint readerId) =>
        Use<Readers>().CreatedAt(readerId) + RoundLength * (RoundOf(readerId) + 1);

    /// <summary>When this round of each promotion ends, in Thailand's time.</summary>
    PacketWriter EndTimes(uint readerId)
    {
        var end = EndOfRound(readerId).InThailand().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var promotions = Product.All.Select(pack => pack.Promotion).OfType<string>().Distinct();
        return Responses.PromotionEndTime([
            .. promotions.Select(name => new PromotionEndTime { promotion_name = name, end_time = end }),
        ]);
    }

    PacketWriter Statuses(uint readerId)
    {
        var round = RoundOf(readerId);
        var left = SecondsUntil(EndOfRound(readerId));
        var bought = Db.Query<string>(
            $"SELECT product_id FROM promotion_packs WHERE reader_id = {readerId} AND round = {round}"
        );
        var promotions =
            from pack in Product.All
            where pack.Promotion is not null
            group bought.Contains(pack.Id) ? "Y" : "N" by pack.Promotion into flags
            select new PromotionPurchasedStatusV2
            {
                promotion_name = flags.Key,
                status = [.. flags],
                reset_time_remain = new() { second = left },
            };
        return Responses.NewbiePromotionStatusDataV3([.. promotions]);
    }
}
