/*
 * Stores one end time per reader, which Payments moves on through Add when it sells days. The app
 * is sent the seconds left at sign-in, on request and after each purchase.
 */
namespace Talevo.Sandbox.Shop;

/// <summary>The time without ads that a reader has bought.</summary>
public sealed class NoAdsTime : Topic
{
    static readonly TimeSpan MostSaved = TimeSpan.FromDays(90);

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS no_ads (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                until INTEGER NOT NULL)
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => Push(e.ReaderId));
        On<UpdateNoAdsTimer>((session, _) => Push(session.ReaderId));
        On<RequestCheckUserNoAds>(Check);
    }

    public bool IsRunning(uint readerId) => EndOf(readerId) > Now;

    public void Add(uint readerId, TimeSpan time)
    {
        // With 10 days left, 30 more end in 40 days; with none left, they end 30 days from now.
        Db.Execute($"REPLACE INTO no_ads VALUES ({readerId}, {EndOf(readerId) + time})");
        Push(readerId);
    }

    void Check(Session session, RequestCheckUserNoAds request)
    {
        // With 60 days left, 30 more make exactly 90 and fit; with 70 left they do not. An unknown
        // product counts as 0 days.
        var wanted = TimeSpan.FromDays(Product.Find(request.product_id)?.Amount ?? 0);
        var fits = EndOf(session.ReaderId) + wanted <= Now + MostSaved;
        session.Send(Responses.NoAdsCheckResult(fits ? "ok" : "reach_max", request.product_id));
    }

    /// <summary>
    /// Adding Now to the query's result makes it the earliest answer, for a reader without a row as
    /// for one whose time has run out.
    /// </summary>
    DateTimeOffset EndOf(uint readerId) =>
        Db.Query<DateTimeOffset>($"SELECT until FROM no_ads WHERE reader_id = {readerId}").Append(Now).Max();

    void Push(uint readerId) => Send(readerId, Responses.UserNoAdsTimer(SecondsUntil(EndOf(readerId))));
}
