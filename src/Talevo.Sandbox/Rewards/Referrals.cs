/*
 * Handles invitations from both sides. A newcomer's Redeem ties them to the owner of a code, mails
 * the welcome gift and sends the owner a new count; Invited counts those rows, and Take compares
 * the count with what a shop item asks for. A newcomer has one invitation at most, and GiftSeconds
 * takes its row to mean that the gift is used up. Apart from toldGiftTime, which is kept in
 * memory, the readers' state lies in three tables.
 */
using Talevo.Sandbox.Accounts;

namespace Talevo.Sandbox.Rewards;

/// <summary>A newcomer who enters a friend's code gets a gift, and the friend comes nearer to the referral shop's rewards.</summary>
public sealed class Referrals : Topic
{
    static readonly TimeSpan GiftPeriod = TimeSpan.FromDays(3);
    static readonly Gift WelcomeGift = Gift.Tickets(3);

    /// <summary>
    /// Readers who have been sent the gift's time since their last AccessIssued; that event removes
    /// them, so the next sign-in sends it again.
    /// </summary>
    readonly HashSet<uint> toldGiftTime = [];

    /// <summary>
    /// NOCASE makes abc and ABC one code, both when kept and when looked up. Deleting an inviter
    /// leaves the invitation with a null, so the newcomer still can't redeem twice.
    /// </summary>
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS referral_codes (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                code TEXT NOT NULL UNIQUE COLLATE NOCASE);
            CREATE TABLE IF NOT EXISTS invitations (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                inviter_id INTEGER REFERENCES readers ON DELETE SET NULL);
            CREATE TABLE IF NOT EXISTS referral_rewards (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                item_id INTEGER NOT NULL,
                PRIMARY KEY (reader_id, item_id))
            """;

    /// <summary>
    /// Read once, on first use, and kept from then on.
    /// </summary>
    ReferralShop[] Items =>
        field ??= [
            .. Table("referral-shop")
                .Select(row => new ReferralShop
                {
                    id = row.Number("id"),
                    image = row.Text("image"),
                    person = row.Number("person"),
                    obtain =
                    [
                        .. row.At("obtain")
                            .Items.Select(it => new ObtainData
                            {
                                name = it.Text("name"),
                                quantity = it.Number("quantity"),
                            }),
                    ],
                }),
        ];

    protected internal override void Register()
    {
        When<AccessIssued>(e => toldGiftTime.Remove(e.ReaderId));
        When<SignedIn>(e => SendState(e.Session));
        // Makes no reply: the insert is silently ignored if the reader already has a code or
        // another reader holds this one.
        On<CreateReferralCode>((session, request) => KeepCode(session.ReaderId, request.referral_code));
        On<UpdateReferralGiftTimer>((session, _) => session.Send(GiftTime(session.ReaderId)));
        // The gift's time runs from the day of joining, and sending it again would hide its entry.
        On<ActiveReferralGift>((_, _) => { });
        On<VerifyReferralCode>(
            (session, request) =>
                session.Send(Responses.Dialog(0, "ของขวัญจากเพื่อน", Redeem(session.ReaderId, request.referral_code)))
        );
        On<RequestReferralShop>((session, _) => ShowShop(session));
        On<GetReferralItem>(Take);
    }

    /// <summary>A reader's first code stays, and nobody else can take it.</summary>
    public void KeepCode(uint readerId, string code) =>
        Db.Execute($"INSERT OR IGNORE INTO referral_codes VALUES ({readerId}, {code})");

    /// <returns>What to tell the reader.</returns>
    public string Redeem(uint readerId, string code)
    {
        // Zero covers both an earlier invitation and a time run out. Checking it first also keeps
        // the plain INSERT below from meeting an existing row, which would fail.
        if (GiftSeconds(readerId) == 0)
            return "คุณ|รับ|ของขวัญ|ไป|แล้ว หรือ|หมด|เวลา|รับ|แล้ว";
        if (Db.Find<uint?>($"SELECT reader_id FROM referral_codes WHERE code = {code}") is not { } inviter)
            return "ไม่พบ|รหัส|นี้ กรุณา|ตรวจสอบ|แล้ว|ลอง|อีกครั้ง";
        if (inviter == readerId)
            return "ใช้|รหัส|ของ|ตัวเอง|ไม่ได้|นะ";

        // The row comes first, since both messages below depend on it: GiftTime then gives 0, and
        // the inviter's count includes this newcomer.
        Db.Execute($"INSERT INTO invitations VALUES ({readerId}, {inviter})");
        Use<Mailboxes>().Give(readerId, "ของขวัญจากเพื่อน", WelcomeGift);
        Send(readerId, GiftTime(readerId));
        Send(inviter, Responses.UpdateInvitePerson(Invited(inviter)));
        return $"ได้รับ|ตั๋ว {WelcomeGift.Amount} ใบ|เรียบร้อยแล้ว";
    }

    void ShowShop(Session session)
    {
        var taken = Db.Query<uint>($"SELECT item_id FROM referral_rewards WHERE reader_id = {session.ReaderId}");
        session.Send(
            Responses.ReferralShop([
                .. Items.Select(it => new ReferralShopData { data = it, is_buy = Flag(taken.Contains(it.id)) }),
            ])
        );
    }

    void Take(Session session, GetReferralItem request)
    {
        var readerId = session.ReaderId;
        // Invitations are not spent: five of them open an item that asks for three and another
        // that asks for five.
        if (Array.Find(Items, it => it.id == request.id) is not { } item || Invited(readerId) < item.person)
            return;
        // Only a first claim is mailed, but the answer below goes out for a repeat too. Names
        // other than ticket are paid as diamonds.
        if (Db.Execute($"INSERT OR IGNORE INTO referral_rewards VALUES ({readerId}, {item.id})") > 0)
            Use<Mailboxes>()
                .Give(
                    readerId,
                    "รางวัลชวนเพื่อน",
                    [
                        .. item.obtain.Select(it =>
                            it.name == "ticket" ? Gift.Tickets(it.quantity) : Gift.Diamonds(it.quantity)
                        ),
                    ]
                );
        session.Send(Responses.UpdateIsReferralBuy(item.id, 1));
    }

    uint Invited(uint readerId) => Db.Find<uint>($"SELECT count(*) FROM invitations WHERE inviter_id = {readerId}");

    void SendState(Session session)
    {
        session.Send(Responses.UpdateInvitePerson(Invited(session.ReaderId)));

        // An app that has only reconnected is still counting, and would take the time for a change and hide the entry.
        if (toldGiftTime.Add(session.ReaderId))
            session.Send(GiftTime(session.ReaderId));
    }

    /// <summary>
    /// Counts from joining: a day later, 259,200 - 86,400 leaves 172,800 seconds, unless an
    /// invitation has already brought it to 0.
    /// </summary>
    ulong GiftSeconds(uint readerId) =>
        Db.Any($"SELECT 1 FROM invitations WHERE reader_id = {readerId}")
            ? 0
            : SecondsUntil(Use<Readers>().CreatedAt(readerId) + GiftPeriod);

    PacketWriter GiftTime(uint readerId) => Responses.UpdateReferralGiftTime(GiftSeconds(readerId));
}
