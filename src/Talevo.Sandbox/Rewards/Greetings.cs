/*
 * Answers the app's request for received rewards with the pictures saved up by Announce, then may
 * add the newcomer offer. Greet empties the reader's list once it has read it, so an announcement
 * is not repeated. The offer is limited by a daily tally and ended for good by Decline. Apart from
 * that, binding an account earns one gift by mail, with a table row to record that it was given.
 */
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Shop;

namespace Talevo.Sandbox.Rewards;

/// <summary>The pop-ups that meet a reader on the catalogue: rewards given meanwhile and, once a day, a newcomer's offers.</summary>
public sealed class Greetings : Topic
{
    /// <summary>
    /// Serves both as the tally's key and as the name of the pop-up to close.
    /// </summary>
    const string OfferTag = "newbie_promotion";

    static readonly Gift BindingGift = Gift.Diamonds(20);

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS unannounced_rewards (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                reward_id INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS binding_gifts (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE);
            CREATE TABLE IF NOT EXISTS declined_offers (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE)
            """;

    protected internal override void Register()
    {
        On<RequestReceivedRewardBatch>((session, _) => Greet(session));
        On<UpdateNotShowPromotion>((session, _) => Decline(session));
        When<AccountBound>(e => ThankForBinding(e.ReaderId));
    }

    /// <summary>Has the app show a gift's picture the next time it builds the catalogue.</summary>
    public void Announce(uint readerId, Gift gift) =>
        Db.Execute($"INSERT INTO unannounced_rewards VALUES ({readerId}, {gift.RewardId()})");

    void Greet(Session session)
    {
        var readerId = session.ReaderId;
        // Several gifts of one kind become one picture: two of diamonds and one of tickets give
        // ids 0 and 1.
        var ids = Db.Query<ulong>($"SELECT DISTINCT reward_id FROM unannounced_rewards WHERE reader_id = {readerId}");
        Db.Execute($"DELETE FROM unannounced_rewards WHERE reader_id = {readerId}");
        session.Send(Responses.RewardReceiveBatch([.. ids]));
        if (!IsOfferDue(readerId))
            return;
        // Counted when sent, so a second request on the same day finds none left.
        Use<DailyTally>().Add(readerId, OfferTag);
        session.Send(Responses.OpenNewbiePromotionPopup(Now.Written()));
    }

    bool IsOfferDue(uint readerId) =>
        Use<Onboarding>().IsOn
        && Use<Bookmarks>().HasFinishedAnEpisode(readerId)
        && Use<DailyTally>().Left(readerId, OfferTag, limit: 1) > 0
        && !Db.Any($"SELECT 1 FROM declined_offers WHERE reader_id = {readerId}");

    void Decline(Session session)
    {
        Db.Execute($"INSERT OR IGNORE INTO declined_offers VALUES ({session.ReaderId})");
        session.Send(Responses.CloseUIPopup(OfferTag));
    }

    void ThankForBinding(uint readerId)
    {
        // The primary key makes a second insert change no rows, and 0 means the gift has been
        // given.
        if (Db.Execute($"INSERT OR IGNORE INTO binding_gifts VALUES ({readerId})") == 0)
            return;
        var thanks = Letter.Text("ผูก|บัญชี|เรียบร้อย ต่อไปนี้|เรื่อง|ที่|อ่าน|และ|เพชร|ของ|คุณ|จะ|ไม่|หาย|แล้ว");
        Use<Mailboxes>().Deliver(readerId, new("ของขวัญผูกบัญชี", [thanks], [BindingGift]));
    }
}
