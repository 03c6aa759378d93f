/*
 * Opens light novel episodes by label, sells them singly or all at once, and builds the index and
 * scene that the app shows. Ownership is a row in owned_episodes, from which the two ForSale
 * methods work out what still has a price: the one by story serves the bundle, the one by bookmark
 * a single episode. Both ways of buying charge first and record ownership afterwards.
 */
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Reading;

/// <summary>Light novels, whose episodes are read in any order and bought for good with paid diamonds.</summary>
public sealed class LightNovels : StoryTopic
{
    const uint Unread = 0;
    const uint AlreadyRead = 2;

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS owned_episodes (
                reader_id INTEGER NOT NULL REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                label TEXT NOT NULL,
                PRIMARY KEY (reader_id, story_id, label))
            """;

    protected internal override void Register()
    {
        On<RequestReadLightNovel>(
            r => r.story_id,
            (session, story, r) => Read(session, story, story.Find(r.label), r.cost)
        );
        On<RequestUnlockAllEpisodeCost>(
            r => r.story_id,
            (session, story, _) =>
                session.Send(Responses.BuyStoryAllEpisodeCost(story.Id, CostOfAll(session.ReaderId, story)))
        );
        On<BuyStoryAllEpisode>(r => r.story_id, (session, story, _) => BuyAll(session, story));
    }

    /// <summary>Opens an episode; the reader is never charged more than the price that was shown.</summary>
    internal void Read(Session session, Story story, Episode? episode, uint agreedCost)
    {
        var mark = Use<Bookmarks>().Of(session.ReaderId, story);
        // An episode that is free, owned, already finished or covered by a running pass is not for
        // sale and costs 0.
        var cost = episode is not null && ForSale(session.ReaderId, mark).Contains(episode) ? episode.Cost : 0;
        // If the app showed 5 and the price is now 8, the request is refused; if it showed 8 and
        // the price is 5, the reader pays 5.
        if (episode is null || !story.IsLightNovel || cost > agreedCost)
        {
            Refuse(session);
            return;
        }
        // Charge has already told the reader why it failed, so nothing more is sent.
        if (!Charge(session, Price.PaidDiamonds(cost, story.Id)))
            return;

        // Only a paid episode becomes owned. One opened under a pass has its price again when the
        // pass ends, unless it was finished.
        if (cost > 0)
            Own(session.ReaderId, story, episode);
        Use<Rooms>().Open(session, mark, episode);
    }

    /// <summary>The episodes with what each would cost this reader; the app marks the current one itself.</summary>
    internal StoryEpisode Index(uint readerId, Bookmark mark, Episode current)
    {
        // Fetched once for the whole index, since each call queries the database.
        var forSale = ForSale(readerId, mark);
        return new()
        {
            current = (uint)mark.Story.Episodes.IndexOf(current),
            episode_datas =
            [
                .. mark.Story.Episodes.Select(
                    (episode, index) =>
                        new StoryEpisodeData
                        {
                            index = (ulong)index,
                            story_id = mark.Story.Id,
                            title = episode.TitleIn(mark.Language),
                            label = episode.Label,
                            read_cost = forSale.Contains(episode) ? episode.Cost : 0,
                            status = mark.HasFinished(episode) ? AlreadyRead : Unread,
                        }
                ),
            ],
        };
    }

    /// <summary>
    /// The bookmark must have an opened episode, as its room and first passage are used unchecked.
    /// One passage is enough because a light novel has no choices.
    /// </summary>
    internal PacketWriter Scene(uint readerId, Bookmark mark)
    {
        var (story, episode) = (mark.Story, mark.Room!);
        var detail = new ShortStoryDetail
        {
            story_id = story.Id,
            name = story.Name,
            image = story.Image,
            author = story.Authors,
            artist = story.Artists,
            favorite = Flag(Use<Favourites>().Of(readerId).Contains(story)),
            end_status = Flag(story.HasEnded),
        };
        return Responses.SceneLightNovel(
            story.Id,
            episode.TitleIn(mark.Language),
            mark.Passages[0].Yaml,
            Index(readerId, mark, episode),
            Cards.PlainRow(Lobby.Recommended, Stories.Like(story).Take(3)),
            detail,
            Flag(story.HasEnded),
            story.Id
        );
    }

    void BuyAll(Session session, Story story)
    {
        if (!Charge(session, Price.PaidDiamonds(CostOfAll(session.ReaderId, story), story.Id)))
            return;

        // The price and the purchase both use ForSale by story, so they cover the same episodes.
        // That includes episodes finished under a pass but never bought, which the price of a
        // single episode leaves out.
        foreach (var episode in ForSale(session.ReaderId, story))
            Own(session.ReaderId, story, episode);
        session.Send(Responses.BuyStoryAllEpisodeComplete(story.Id));
    }

    /// <summary>
    /// Episodes of 30 and 25 with a discount of 15 come to 55 * 85 / 100 = 46.75, rounded up to 47.
    /// The decimal divisor keeps the fraction that whole-number division would drop before the
    /// rounding.
    /// </summary>
    uint CostOfAll(uint readerId, Story story) =>
        (uint)
            Math.Ceiling(
                ForSale(readerId, story).Sum(episode => episode.Cost) * (100 - story.UnlockAllDiscount) / 100m
            );

    // A running pass opens every episode, but buys none.
    List<Episode> ForSale(uint readerId, Bookmark mark) =>
        Use<StoryPasses>().IsRunning(readerId, mark.Story)
            ? []
            : ForSale(readerId, mark.Story).FindAll(episode => !mark.HasFinished(episode));

    /// <summary>
    /// For a story that is not a light novel the list is empty, so the requests for all episodes,
    /// which do not check the kind themselves, arrive at a cost of 0.
    /// </summary>
    List<Episode> ForSale(uint readerId, Story story)
    {
        var owned = Db.Query<string>(
            $"SELECT label FROM owned_episodes WHERE reader_id = {readerId} AND story_id = {story.Id}"
        );
        return story.Episodes.FindAll(episode =>
            story.IsLightNovel && episode.Cost > 0 && !owned.Contains(episode.Label)
        );
    }

    /// <summary>
    /// A second row for the same episode would violate the primary key, so callers pass only
    /// episodes that ForSale has just listed as not owned.
    /// </summary>
    void Own(uint readerId, Story story, Episode episode) =>
        Db.Execute($"INSERT INTO owned_episodes VALUES ({readerId}, {story.Id}, {episode.Label})");
}
