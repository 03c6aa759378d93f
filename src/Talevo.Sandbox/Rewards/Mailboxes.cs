/*
 * Stores letters for readers, decides what they see of them and credits the gifts when they are
 * claimed. Deliver saves a letter and sends the box; Give tries the wallet first and falls back to
 * Deliver. Claiming goes through the same TryCredit, so a gift without room stays in its mail.
 * Showing, claiming and deleting all start from MailOf, which yields at most the 50 newest mails
 * that are favourites or have not expired.
 */
using System.Text.Json;
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Rewards;

/// <summary>Every reader's mail. The app is always sent the whole box, from which it takes its badge.</summary>
public sealed class Mailboxes : Topic
{
    // The whole box has to fit into one frame.
    const int MostShown = 50;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS mail (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                letter TEXT NOT NULL,
                sent INTEGER NOT NULL,
                expires INTEGER,
                read INTEGER NOT NULL DEFAULT 0,
                favourite INTEGER NOT NULL DEFAULT 0,
                claimed INTEGER NOT NULL DEFAULT 0)
            """;

    protected internal override void Register()
    {
        When<ReaderCreated>(e =>
        {
            // Tips goes first because the box lists the newest mail first, which puts Welcome on
            // top.
            Deliver(e.ReaderId, Letter.Tips);
            Deliver(e.ReaderId, Letter.Welcome);
        });
        When<SignedIn>(e => e.Session.Send(Box(e.ReaderId)));
        On<MailUpdateState>(Mark);
        On<MailDeleteAll>((session, _) => DeleteRead(session.ReaderId));
        On<MailClaimAll>((session, _) => Claim(session, _ => true));
        On<MailClaimReward>((session, request) => Claim(session, mail => mail.Id == request.mail_id));
    }

    /// <param name="life">How long it stays unless it is made a favourite; for good if left out.</param>
    public void Deliver(uint readerId, Letter letter, TimeSpan? life = null)
    {
        // Without a life, Now + life is null, and a null expiry never runs out.
        Db.Execute(
            $"""
            INSERT INTO mail (reader_id, letter, sent, expires)
            VALUES ({readerId}, {JsonSerializer.Serialize(letter)}, {Now}, {Now + life})
            """
        );
        Send(readerId, Box(readerId));
    }

    /// <summary>Credits gifts at once; if the free diamonds have no room for them, they wait in a mail.</summary>
    public void Give(uint readerId, string reason, params Gift[] gifts)
    {
        if (!TryCredit(readerId, reason, gifts))
            Deliver(
                readerId,
                new(reason, [Letter.Text("เพชร|จาก|ระบบ|ของ|คุณ|เต็ม|แล้ว เรา|จึง|เก็บ|รางวัล|ไว้|ให้|ที่นี่")], gifts)
            );
    }

    bool TryCredit(uint readerId, string reason, Gift[] gifts)
    {
        var wallets = Use<Wallets>();
        // All or nothing: with room for 10 free diamonds, a gift of 15 and two tickets credits
        // neither. Only free diamonds are checked; other currencies have no limit here.
        if (
            gifts.Where(it => it.Currency == Currency.FreeDiamond).Sum(it => it.Amount)
            > wallets.RoomForFreeDiamonds(readerId)
        )
            return false;
        foreach (var gift in gifts)
        {
            wallets.Credit(readerId, gift.Currency, gift.Amount);
            Use<Inbox>().Note(readerId, InboxKind.Reward, gift.Currency, gift.Amount, reason);
        }
        return true;
    }

    // Whether a mail is claimed is never taken from the app.
    public bool IsFavourite(uint mailId) => Db.Find<bool>($"SELECT favourite FROM mail WHERE id = {mailId}");

    void Mark(Session session, MailUpdateState request)
    {
        // Read only ever turns on, while favourite follows the app both ways. The reader_id
        // condition keeps a reader to their own mail.
        foreach (var it in request.states)
            Db.Execute(
                $"""
                UPDATE mail SET read = read OR {it.state.is_read != 0}, favourite = {it.state.is_favorite != 0}
                WHERE id = {it.id} AND reader_id = {session.ReaderId}
                """
            );
        session.Send(Box(session.ReaderId));
    }

    void Claim(Session session, Func<Mail, bool> wanted)
    {
        var refused = false;
        // Newest first, and a refusal does not stop the loop: with room for 10, a mail of 15 is
        // refused and an older one of 5 is still paid.
        foreach (var mail in MailOf(session.ReaderId).Where(it => it.CanClaim && wanted(it)))
        {
            if (TryCredit(session.ReaderId, mail.Letter.Title, mail.Letter.Gifts))
                Db.Execute($"UPDATE mail SET claimed = 1, read = 1 WHERE id = {mail.Id}");
            else
                refused = true;
        }
        session.Send(Box(session.ReaderId));
        if (refused)
            session.Send(
                Responses.Dialog(
                    0,
                    "แจ้งเตือน",
                    "เพชร|จาก|ระบบ|ของ|คุณ|ถึง|ขีดจำกัด|แล้ว รางวัล|ที่|เหลือ|ยัง|รอ|อยู่|ใน|จดหมาย"
                )
            );
    }

    void DeleteRead(uint readerId)
    {
        // Keeps favourites and gifts not yet claimed. The app gets only the ids, so older mail
        // that moves up into the limit appears with the next box.
        uint[] ids = [.. MailOf(readerId).Where(it => it.Read && !it.Favourite && !it.CanClaim).Select(it => it.Id)];
        Array.ForEach(ids, id => Db.Execute($"DELETE FROM mail WHERE id = {id}"));
        Send(readerId, Responses.MailDeleteData(ids));
    }

    /// <summary>
    /// A favourite outlives its expiry; once unmarked, an expired mail drops out of the box though
    /// its row remains.
    /// </summary>
    List<Mail> MailOf(uint readerId) =>
        Db.Query<Mail>(
            $"""
            SELECT id, letter, sent, expires, read, favourite, claimed FROM mail
            WHERE reader_id = {readerId} AND (favourite OR expires IS NULL OR expires > {Now})
            ORDER BY id DESC LIMIT {MostShown}
            """
        );

    PacketWriter Box(uint readerId) => Responses.MailboxDataV2([.. MailOf(readerId).Select(Describe)]);

    MailClientDataV2 Describe(Mail mail) =>
        new()
        {
            id = mail.Id,
            type = Flag(mail.Letter.Gifts.Length > 0),
            title = mail.Letter.Title,
            content = mail.Letter.Content,
            sender = "จาก ทีมงานทาเลโว",
            create_time = mail.Sent.Written(),
            have_limit_time = Flag(mail.Expires is not null),
            remain_time = SecondsUntil(mail.Expires),
            rewards = Array.ConvertAll(mail.Letter.Gifts, gift => gift.ForMail()),
            state = new()
            {
                is_claimed = Flag(mail.Claimed),
                is_favorite = Flag(mail.Favourite),
                is_read = Flag(mail.Read),
            },
        };

    /// <summary>
    /// MailOf's letter column fills Json, so its column list has to keep step with these
    /// parameters.
    /// </summary>
    sealed record Mail(
        uint Id,
        string Json,
        DateTimeOffset Sent,
        DateTimeOffset? Expires,
        bool Read,
        bool Favourite,
        bool Claimed
    )
    {
        /// <summary>
        /// Parsed once when the row is read, as CanClaim and Describe ask for it repeatedly.
        /// </summary>
        public Letter Letter { get; } = JsonSerializer.Deserialize<Letter>(Json)!;

        public bool CanClaim => Letter.Gifts.Length > 0 && !Claimed;
    }
}
