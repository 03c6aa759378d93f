/*
 * Records when a reader first joins, finishes an episode or ends a story, and shows this as a
 * gallery. Unlock writes the row and, if it is new, sends the gallery, which signing in sends too;
 * ShowMessage answers with a picture's text once it is unlocked. Rows and requests both name a
 * moment by its Id, so an Id in use must keep its meaning.
 */
namespace Talevo.Sandbox.Rewards;

/// <summary>The special pictures that mark a reader's first day, first episode and first ending.</summary>
public sealed class Moments : Topic
{
    static readonly Moment Joined = new(
        1,
        "welcome",
        "วันแรกของเรา",
        "ตั้งแต่|วันนี้|ไป ทุก|ตัวเลือก|ใน|เรื่อง|เป็น|ของ|คุณ ขอ|ให้|ได้|เจอ|เรื่อง|ที่|ทำให้|ยิ้ม|ได้|ทั้งวัน|นะ"
    );

    static readonly Moment FirstEpisode = new(
        2,
        "thank-you",
        "อ่านจบตอนแรกแล้ว",
        "ขอบคุณ|ที่|อ่าน|มา|จน|ถึง|บรรทัด|สุดท้าย นักเขียน|ของ|เรา|ดีใจ|มาก|เลย"
    );

    static readonly Moment FirstEnding = new(
        3,
        "good-night",
        "ถึงตอนจบเรื่องแรก",
        "เรื่อง|หนึ่ง|จบ|ลง|แล้ว คืนนี้|พัก|สายตา|ก่อน|นะ พรุ่งนี้|ยัง|มี|เรื่อง|ใหม่|รอ|อยู่"
    );

    /// <summary>
    /// Must stay below the three fields above: static initialisers run in textual order, and
    /// further up it would be filled with nulls.
    /// </summary>
    static readonly Moment[] All = [Joined, FirstEpisode, FirstEnding];

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS moments (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                moment_id INTEGER NOT NULL,
                time INTEGER NOT NULL,
                seen INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (reader_id, moment_id))
            """;

    protected internal override void Register()
    {
        When<ReaderCreated>(e => Unlock(e.ReaderId, Joined));
        When<EpisodeFinished>(e =>
        {
            Unlock(e.ReaderId, FirstEpisode);
            if (e.EndsStory)
                Unlock(e.ReaderId, FirstEnding);
        });
        When<SignedIn>(e => e.Session.Send(Gallery(e.ReaderId)));
        On<RequestGlobalCGMessage>(ShowMessage);
        // Writes to every row of the reader at once: show 0 marks them seen, and another value
        // marks them unseen again.
        On<UpdateShowNoticeGlobalCG>(
            (session, request) =>
                Db.Execute($"UPDATE moments SET seen = {request.show == 0} WHERE reader_id = {session.ReaderId}")
        );
    }

    void Unlock(uint readerId, Moment moment)
    {
        // The key allows one row per moment, so a repeat inserts nothing, keeps the first time and
        // sends nothing.
        if (
            Db.Execute(
                $"INSERT OR IGNORE INTO moments (reader_id, moment_id, time) VALUES ({readerId}, {moment.Id}, {Now})"
            ) > 0
        )
            Send(readerId, Gallery(readerId));
    }

    void ShowMessage(Session session, RequestGlobalCGMessage request)
    {
        if (
            Array.Find(All, it => it.Id == request.id) is { } moment
            && UnlockedAt(session.ReaderId, moment) is { } time
        )
            session.Send(
                Responses.GlobalCGMessage(
                    moment.Image,
                    moment.Title,
                    moment.Message,
                    time.Written(),
                    2,
                    "ด้วยรัก จากทีมงานทาเลโว"
                )
            );
    }

    /// <summary>
    /// Null means still locked; the nullable type keeps a missing row apart from a real time.
    /// </summary>
    DateTimeOffset? UnlockedAt(uint readerId, Moment moment) =>
        Db.Find<DateTimeOffset?>($"SELECT time FROM moments WHERE reader_id = {readerId} AND moment_id = {moment.Id}");

    /// <summary>
    /// Lists locked moments too, flagged as such. The last flag is one for the whole gallery, set
    /// while any unlocked moment is unseen.
    /// </summary>
    PacketWriter Gallery(uint readerId) =>
        Responses.GlobalGalleryData(
            Array.ConvertAll(
                All,
                it => new GlobalGalleryPacketItemData
                {
                    id = it.Id,
                    image = it.Image,
                    unlocked = Flag(UnlockedAt(readerId, it) is not null),
                }
            ),
            Flag(Db.Any($"SELECT 1 FROM moments WHERE reader_id = {readerId} AND NOT seen"))
        );

    sealed record Moment(uint Id, string Image, string Title, string Message);
}
