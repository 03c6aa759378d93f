/*
 * Lets a reader keep a copy of their visits at a checkpoint, under the story and the episode's
 * label, and go on from it later. The saving requests share Save, which asks Reached for the
 * bookmark and differs only in how makeRoom finds a slot when all are taken. Slots are counted as
 * the free ones plus the rows in bought_slots. Return plays the kept visits again, charges tickets
 * and opens the episode that follows.
 */
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Reading;

/// <summary>The slots in which a reader keeps a story as it stood at a checkpoint, and the way back to one.</summary>
public sealed class Checkpoints : StoryTopic
{
    public const uint FreeSlots = 1;
    public const uint SlotCost = 20;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS checkpoints (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                label TEXT NOT NULL,
                visits TEXT NOT NULL,
                PRIMARY KEY (reader_id, story_id, label));
            CREATE TABLE IF NOT EXISTS bought_slots (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE)
            """;

    protected internal override void Register()
    {
        When<SignedIn>(e => e.Session.Send(Slots(e.ReaderId)));
        On<PrepareSaveCheckpoint>((session, _) => session.Send(Slots(session.ReaderId)));
        On<CheckSaveCheckpoint>(
            (session, _) => session.Send(Responses.CanSaveCheckpointResult(Flag(Reached(session) is not null)))
        );
        On<SaveCheckpoint>((session, _) => Save(session, makeRoom: () => "no_empty_slot"));
        // The purchase is made only when no slot is left; while one is empty, saving takes no
        // diamonds.
        On<UnlockAndSaveCheckpoint>(
            (session, _) => Save(session, () => BuySlot(session.ReaderId) ? null : "not_enough_cost")
        );
        // The old checkpoint is deleted only if its slot is needed. If the request names one that
        // is not stored, nothing is deleted and the save fails.
        On<ReplaceCheckpoint>(
            (session, r) =>
                Save(
                    session,
                    () => Delete(session.ReaderId, r.replace_story_id, r.replace_label) ? null : "no_empty_slot"
                )
        );
        On<UnlockCheckpointSlot>((session, _) => Change(session, BuySlot(session.ReaderId), "เพชรของคุณไม่เพียงพอ"));
        On<DeleteCheckpoint>(
            (session, r) => Change(session, Delete(session.ReaderId, r.story_id, r.label), "ไม่พบจุดเช็กพอยต์นี้")
        );
        On<ResetStoryToCheckpoint>(r => r.story_id, (session, story, request) => Return(session, story, request.label));
    }

    /// <summary>Fills a slot with a story as it stands at the end of the bookmark's last episode.</summary>
    public void Keep(uint readerId, Bookmark mark)
    {
        // Saving again at the same checkpoint overwrites its row and takes no further slot. The
        // bookmark must have an opened episode, since its label is part of the key.
        Db.Execute(
            $"REPLACE INTO checkpoints VALUES ({readerId}, {mark.Story.Id}, {mark.Room!.Label}, {Bookmarks.Pack(mark)})"
        );
        Send(readerId, Slots(readerId));
    }

    internal StoryCheckpoint Of(uint readerId, Story story)
    {
        var kept = Kept(readerId);
        return new()
        {
            story_checkpoint = [.. story.Checkpoints.Select(Describe)],
            user_checkpoint = [.. story.Checkpoints.Where(episode => kept.Contains((story, episode))).Select(Describe)],
        };

        CheckpointData Describe(Episode episode) =>
            new()
            {
                story_id = story.Id,
                title = episode.Title,
                label = episode.Label,
                image = story.Image,
            };
    }

    /// <summary>
    /// This is more than a test: at a checkpoint it passes the bookmark to Rooms.Finish, even when
    /// the app only asks whether saving is possible. The checkpoint must be the last entry of the
    /// last passage; otherwise, or outside a room, the result is null.
    /// </summary>
    Bookmark? Reached(Session session) =>
        Use<Navigation>().RoomOf(session.ReaderId) is { } mark
        && mark.Passages[^1].Entries is [.., { Type: "checkpoint" }]
            ? Use<Rooms>().Finish(session.ReaderId, mark)
            : null;

    /// <summary>When every slot is taken, <paramref name="makeRoom"/> frees one or gives the reason why not.</summary>
    void Save(Session session, Func<string?> makeRoom)
    {
        var (mark, kept) = (Reached(session), Kept(session.ReaderId));
        // With three slots, a third checkpoint is kept at once and a fourth has to call makeRoom.
        // One that is already kept needs no room, as it replaces itself.
        var failure =
            mark is null ? "no_checkpoint"
            : kept.Count < SlotCount(session.ReaderId) || kept.Contains((mark.Story, mark.Room!)) ? null
            : makeRoom();
        if (failure is null)
            Keep(session.ReaderId, mark!);
        session.Send(Responses.SaveCheckpointResult(Flag(failure is null), failure ?? ""));
    }

    /// <summary>
    /// The purchase or deletion has already run while the arguments were evaluated, so the slots
    /// sent here include it.
    /// </summary>
    void Change(Session session, bool done, string reason)
    {
        if (done)
            session.Send(Slots(session.ReaderId));
        else
            Refuse(session, reason);
    }

    // The price, which the app works out by itself, includes the episode after the checkpoint.
    void Return(Session session, Story story, string label)
    {
        var visits = Db.Find<string>(
            $"SELECT visits FROM checkpoints WHERE reader_id = {session.ReaderId} AND story_id = {story.Id} AND label = {label}"
        );
        // A checkpoint stores no language, so the reader's present one is used. A missing row is
        // played as no visits, which lets Next be read before the refusal below.
        var mark = Use<Bookmarks>().Of(session.ReaderId, story).With(Bookmarks.Unpack(visits ?? "[]"));
        // The position counts from 0, so the first checkpoint costs 2 tickets and the third 4. It
        // is -1 when the story no longer has this checkpoint.
        var position = story.Checkpoints.FindIndex(episode => episode.Label == label);
        // Everything that can rule out the return is checked before the charge, including a
        // checkpoint with no episode after it.
        if (visits is null || position < 0 || mark.Next is null)
            Refuse(session);
        else if (Charge(session, Price.Tickets((uint)position + 2, story.Id)))
            Use<Rooms>().Open(session, mark, mark.Next);
    }

    /// <summary>
    /// Payment comes first, and a failed one stops before the insert, because each row in
    /// bought_slots counts as a slot for good.
    /// </summary>
    bool BuySlot(uint readerId) =>
        Wallets.TrySpend(readerId, Price.PaidDiamonds(SlotCost))
        && Db.Execute($"INSERT INTO bought_slots VALUES ({readerId})") > 0;

    bool Delete(uint readerId, uint storyId, string label) =>
        Db.Execute($"DELETE FROM checkpoints WHERE reader_id = {readerId} AND story_id = {storyId} AND label = {label}")
        > 0;

    uint SlotCount(uint readerId) =>
        FreeSlots + Db.Find<uint>($"SELECT count(*) FROM bought_slots WHERE reader_id = {readerId}");

    /// <summary>
    /// Rows come in the order of their last save. One whose story or episode is gone stays stored
    /// but is passed over, so it takes up no slot.
    /// </summary>
    List<(Story Story, Episode Episode)> Kept(uint readerId) =>
        [
            .. from row in Db.Query<(uint StoryId, string Label)>(
                $"SELECT story_id, label FROM checkpoints WHERE reader_id = {readerId} ORDER BY rowid"
            )
            let story = Stories.Find(row.StoryId)
            let episode = story?.Find(row.Label)
            where episode is not null
            select (story, episode),
        ];

    /// <summary>
    /// Here title carries the story's name and episode_label the episode's title; label is the key
    /// by which requests name the checkpoint again.
    /// </summary>
    PacketWriter Slots(uint readerId) =>
        Responses.CheckpointV2(
            [
                .. Kept(readerId)
                    .Select(slot => new CheckpointWithName
                    {
                        story_id = slot.Story.Id,
                        title = slot.Story.Name,
                        episode_label = slot.Episode.Title,
                        label = slot.Episode.Label,
                        image = slot.Story.Image,
                    }),
            ],
            SlotCount(readerId),
            SlotCost
        );
}
