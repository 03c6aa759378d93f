/*
 * Stores a row per notice in the inbox table and sends it to the app together with the reader's
 * shelves. Note inserts a row and pushes the new unread count; both inbox requests go through
 * Show, which reads the newest rows, marks the reader's whole inbox as seen and answers with the
 * count and the page. Events feed it as well: a created reader gets a welcome notice, and a
 * sign-in sends the unread count. The seen column links all of this, so the order of reads and the
 * update in Show matters.
 */
using Talevo.Sandbox.Economy;
using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Catalogue;

/// <summary>How a reader came by a currency, numbered as on the wire.</summary>
public enum InboxKind : uint
{
    Purchase,
    Gift,
    Reward,
}

/// <summary>The notices of what a reader has bought or been given; their message also opens the profile page.</summary>
public sealed class Inbox : Topic
{
    const int PreviewLength = 3;
    const int PageLength = 20;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS inbox (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                kind TEXT NOT NULL,
                content TEXT NOT NULL,
                time INTEGER NOT NULL,
                seen INTEGER NOT NULL DEFAULT 0)
            """;

    protected internal override void Register()
    {
        When<ReaderCreated>(e => NoteStartingGift(e.ReaderId));
        When<SignedIn>(e => e.Session.Send(Unread(e.ReaderId)));
        On<InboxRequest>((session, _) => Show(session, PreviewLength));
        On<InboxRequestMore>((session, _) => Show(session, PageLength));
    }

    /// <summary>Adds a notice; the app puts the word for "from" before the reason.</summary>
    public void Note(uint readerId, InboxKind kind, Currency currency, long amount, string reason)
    {
        // Several purses share one word, so a notice of 3 StoryTicket is written under "ticket"
        // with the value "3". A currency without an arm of its own falls through to
        // "diamond_free".
        var key = currency switch
        {
            Currency.Ticket or Currency.StoryTicket => "ticket",
            Currency.AdsToken or Currency.AdsReadToken => "ads_token",
            Currency.PaidDiamond => "diamond",
            _ => "diamond_free",
        };
        var content = YamlReading.Write(new YamlMappingNode { { key, $"{amount}" }, { "reason", reason } });
        Db.Execute($"INSERT INTO inbox (reader_id, kind, content, time) VALUES ({readerId}, {kind}, {content}, {Now})");
        // Counted after the insert, so that the number already includes this notice.
        Send(readerId, Unread(readerId));
    }

    /// <summary>
    /// The amount is the diamond balance that Wallets reports when the event arrives, so the
    /// starting diamonds must be there before this handler runs.
    /// </summary>
    void NoteStartingGift(uint readerId) =>
        Note(readerId, InboxKind.Gift, Currency.PaidDiamond, Use<Wallets>().Diamonds(readerId), "ของขวัญต้อนรับ");

    void Show(Session session, int length)
    {
        var (readerId, lobby) = (session.ReaderId, Use<Lobby>());
        // Has to run before the update below, after which max(id) over seen rows would be the
        // newest notice of all.
        var lastSeen = Db.Find<uint>($"SELECT max(id) FROM inbox WHERE reader_id = {readerId} AND seen");
        var entries = Db.Query<(uint Id, InboxKind Kind, string Content, DateTimeOffset Time)>(
                $"SELECT id, kind, content, time FROM inbox WHERE reader_id = {readerId} ORDER BY id DESC LIMIT {length}"
            )
            .Select(row => new InboxEntry
            {
                msg_id = row.Id,
                type = (uint)row.Kind,
                content = row.Content,
                time = (uint)row.Time.ToUnixTimeSeconds(),
            });
        // Covers the reader's rows beyond the LIMIT too: with 30 unread notices, a preview of 3
        // still marks all 30 as seen, and the count sent next drops to 0.
        Db.Execute($"UPDATE inbox SET seen = 1 WHERE reader_id = {readerId}");
        session.Send(
            Unread(readerId),
            Responses.InboxContentV3(
                lastSeen,
                [.. entries],
                lobby.ReadingShelf(readerId),
                lobby.FavouriteShelf(readerId),
                lobby.CompletedShelf(readerId)
            )
        );
    }

    /// <summary>
    /// SQLite's min with two arguments is a plain function, not an aggregate, so 300 unread notices
    /// are reported as 255.
    /// </summary>
    PacketWriter Unread(uint readerId) =>
        Responses.InboxUnread(
            Db.Find<uint>($"SELECT min(count(*), 255) FROM inbox WHERE reader_id = {readerId} AND NOT seen")
        );
}
