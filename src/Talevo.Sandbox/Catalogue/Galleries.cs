/*
 * Tracks which pictures of a story each reader has opened and shows them as positions within the
 * story's collections. Pictures open when a sent passage contains them, when the reader buys one,
 * or all together through UnlockAll; each way ends in Unlock, which stores the picture's name.
 * Unlocked and Positions turn the stored names back into indexes whenever a preview or an album is
 * sent.
 */
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Reading;

namespace Talevo.Sandbox.Catalogue;

/// <summary>A story's collections; a picture opens when a script shows it, or for diamonds, and outlasts a reset.</summary>
public sealed class Galleries : StoryTopic
{
    /// <summary>
    /// Keyed by the picture's name, not by collection or index, so a picture that is in two
    /// collections of a story opens in both, and reordering a collection does not change what is
    /// open.
    /// </summary>
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS story_pictures (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                picture TEXT NOT NULL,
                PRIMARY KEY (reader_id, story_id, picture))
            """;

    protected internal override void Register()
    {
        When<PassageSent>(Collect);
        On<Gallery>(
            (session, request) =>
                session.Send(Responses.Gallery(Previews(session.ReaderId, Stories.Find(request.story_id))))
        );
        On<GalleryData>(r => r.story_id, (session, story, request) => Open(session, story, request.label));
        On<UnlockGalleryImage>(r => r.story_id, Buy);
    }

    /// <summary>
    /// Pictures that are already open are skipped by the insert, so this can be repeated.
    /// </summary>
    public void UnlockAll(uint readerId, Story story)
    {
        foreach (var picture in story.Collections.SelectMany(collection => collection.Pictures))
            Unlock(readerId, story, picture);
    }

    /// <summary>
    /// A null story, as from an id that is not in the catalogue, gives an empty array.
    /// </summary>
    internal GalleryPreview[] Previews(uint readerId, Story? story) =>
        [.. story?.Collections.Select(collection => Preview(readerId, story, collection)) ?? []];

    internal static GalleryUnlockData UnlockData(Collection collection) =>
        new() { unlockable = Flag(collection.UnlockCost > 0) };

    /// <summary>
    /// The count is of pictures opened, not of those in the collection.
    /// </summary>
    GalleryPreview Preview(uint readerId, Story story, Collection collection) =>
        new() { label = collection.Label, count = (ulong)Unlocked(readerId, story, collection).Length };

    void Collect(PassageSent sent)
    {
        // Names are stored whether or not a collection lists them; Positions leaves out those that
        // none does.
        foreach (var picture in sent.Passage.Entries.SelectMany(entry => entry.Pictures))
            Unlock(sent.ReaderId, sent.Story, picture);
    }

    void Open(Session session, Story story, string label)
    {
        if (story.Collections.Find(collection => collection.Label == label) is { } found)
            session.Send(Pictures(session.ReaderId, story, found));
        else
            Refuse(session, "ไม่พบอัลบั้มนี้");
    }

    void Buy(Session session, Story story, UnlockGalleryImage request)
    {
        var readerId = session.ReaderId;
        var collection = story.Collections.Find(collection => collection.Label == request.label);
        // The pattern also rejects a null collection, so it is not null below. Indexes start at 0:
        // a collection of three pictures takes 0 to 2. A cost of 0 means that its pictures are not
        // for sale.
        if (collection is not { UnlockCost: > 0 } || request.image_index >= collection.Pictures.Length)
        {
            Refuse(session, "ไม่สามารถปลดล็อกภาพนี้ได้");
            return;
        }
        // A picture that is already open is not charged for again, but the client still gets the
        // current state.
        var isOpen = Unlocked(readerId, story, collection).Contains(request.image_index);
        if (!isOpen && !Charge(session, Price.Diamonds(collection.UnlockCost, story.Id)))
            return;

        // Comes after the charge, so a reader who cannot pay opens nothing.
        Unlock(readerId, story, collection.Pictures[request.image_index]);
        session.Send(
            Pictures(readerId, story, collection),
            Responses.UpdateGalleryPreview(
                collection.Label,
                Preview(readerId, story, collection),
                UnlockData(collection)
            )
        );
    }

    PacketWriter Pictures(uint readerId, Story story, Collection collection) =>
        Responses.GalleryData(
            collection.Label,
            Unlocked(readerId, story, collection),
            Flag(collection.UnlockCost > 0),
            [collection.UnlockCost],
            Positions(collection, [.. OnPaidBranches(story)])
        );

    /// <summary>
    /// Lists the pictures inside the branches of options that cost something, so that the album can
    /// point them out. The Thai script is used whatever language the reader has chosen. Repeats do
    /// no harm, as Positions only asks whether a name is present.
    /// </summary>
    static IEnumerable<string> OnPaidBranches(Story story) =>
        from episode in story.Episodes
        from choice in story.ScriptOf(episode, Story.Thai).Entries
        from option in choice.Options
        where option.Cost > 0
        from entry in option.Branch
        from picture in entry.Pictures
        select picture;

    /// <summary>
    /// The query fetches the whole story's pictures, and Positions narrows them to this collection.
    /// </summary>
    ulong[] Unlocked(uint readerId, Story story, Collection collection) =>
        Positions(
            collection,
            Db.Query<string>(
                $"SELECT picture FROM story_pictures WHERE reader_id = {readerId} AND story_id = {story.Id}"
            )
        );

    /// <summary>
    /// For a collection of a, b and c, the names c, a and x give 0 and 2: the order is the
    /// collection's, and names outside it drop out.
    /// </summary>
    static ulong[] Positions(Collection collection, List<string> pictures) =>
        [.. collection.Pictures.Index().Where(slot => pictures.Contains(slot.Item)).Select(slot => (ulong)slot.Index)];

    void Unlock(uint readerId, Story story, string picture) =>
        Db.Execute($"INSERT OR IGNORE INTO story_pictures VALUES ({readerId}, {story.Id}, {picture})");
}
