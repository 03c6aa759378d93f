/*
 * Decides what happens when a reader asks to read on. Requests and watched ads meet in Read, which
 * shows the story's page, hands over to the light novels, returns to an unfinished room, or takes
 * payment and opens the next episode. Progress comes from Bookmarks and payment from Wallets,
 * while Rooms puts the reader into the episode.
 */
using Talevo.Sandbox.Catalogue;
using Talevo.Sandbox.Economy;

namespace Talevo.Sandbox.Reading;

/// <summary>Lets a reader into a story's next episode for tickets, an ad or nothing, and starts a story over.</summary>
public sealed class Admission : StoryTopic
{
    protected internal override void Register()
    {
        // This request carries no language, and null makes Read keep the bookmark's own.
        On<RequestReadCheckCurrency>(r => r.story_id, (session, story, _) => Read(session, story, null, Fare.Tickets));
        OnRead<RequestReadWithLanguage>(r => r.story_id, r => r.language, Fare.Tickets);
        OnRead<RequestReadCheckCurrencyWithLanguage>(r => r.story_id, r => r.language, Fare.Tickets);
        OnRead<RequestFreeReadWithLanguage>(r => r.story_id, r => r.language, Fare.Free);
        OnRead<RequestAdsReadWithLanguage>(r => r.story_id, r => r.language, Fare.Ad);
        When<AdWatched>(ReadForAd);
        On<ExitRoomCheckReadNext>(r => r.story_id, (session, story, _) => OfferNext(session, story));
        On<ResetStory>(r => r.story_id, (session, story, _) => Reset(session, story));
    }

    /// <summary>Opens any episode for nothing, as if the reader had come that far by always taking the last option.</summary>
    /// <param name="number">Counted from 1 in the story's outline.</param>
    /// <param name="picks">Options already taken in the episode, counted from 0.</param>
    public void Jump(uint readerId, uint storyId, int number, string language = Story.Thai, params int[] picks)
    {
        var story = Stories[storyId];
        var mark = new Bookmark(story, language, []);
        // Number 3 plays episodes 1 and 2 to their ends in memory, in the outline's order and not
        // along the branches that choices would open.
        foreach (var episode in story.Episodes.Take(number - 1))
        {
            mark = mark.Opening(episode);
            // Each pick gives a new bookmark, replayed as far as the next choice, so the loop ends
            // when the last passage offers none.
            while (mark.Passages[^1].Choice is { } choice)
                mark = mark.Picking(choice.Options.Count - 1);
            mark = mark.Finishing();
        }
        mark = picks.Aggregate(mark.Opening(story.Episodes[number - 1]), (before, pick) => before.Picking(pick));
        foreach (var session in SessionsOf(readerId))
            Use<Rooms>().Enter(session, mark);
    }

    void OnRead<T>(Func<T, ulong> storyId, Func<T, string> language, Fare offered)
        where T : IRequest =>
        On(storyId, (session, story, request) => Read(session, story, language(request), offered));

    void ReadForAd(AdWatched ad)
    {
        // The action needs exactly three parts, such as "enter_story/th/12"; anything else is
        // passed over without an answer. The event names a reader and not a session, so the last
        // of their sessions gets the episode.
        if (
            ad.Action.Split('/') is ["enter_story", var language, var id]
            && uint.TryParse(id, out var storyId)
            && Stories.Find(storyId) is { } story
            && SessionsOf(ad.ReaderId).LastOrDefault() is { } session
        )
            Read(session, story, language, Fare.Ad);
    }

    void Read(Session session, Story story, string? language, Fare offered)
    {
        var mark = Use<Bookmarks>().Of(session.ReaderId, story);
        mark = mark.In(language ?? mark.Language);
        // The order matters: an episode left midway is resumed before Pay is reached, so going
        // back to it costs nothing. With an agreed cost of 0, a light novel's episode opens here
        // only if it costs this reader nothing.
        if (mark.Next is not { } episode)
            Use<StoryPages>().Show(session, story);
        else if (story.IsLightNovel)
            Use<LightNovels>().Read(session, story, episode, agreedCost: 0);
        else if (mark.IsMidway)
            Use<Rooms>().Return(session, mark);
        else if (Pay(session.ReaderId, story, episode.Cost, offered))
            Use<Rooms>().Open(session, mark, episode);
        else
            session.Send(Responses.RequestReadWithInsufficientTicket(story.Id, episode.Cost, AdsLeft(session)));
    }

    /// <summary>
    /// A free episode or a running pass is settled before the wallet is touched. Fare.Free covers
    /// nothing beyond these, so an episode with a price then ends in the answer about insufficient
    /// tickets.
    /// </summary>
    bool Pay(uint readerId, Story story, uint cost, Fare offered) =>
        cost == 0
        || Use<StoryPasses>().IsRunning(readerId, story)
        || offered switch
        {
            Fare.Tickets => Wallets.TrySpend(readerId, Price.Tickets(cost, story.Id)),
            Fare.Ad => Wallets.TrySpend(readerId, Price.AdsReadTokens(cost)),
            _ => false,
        };

    void OfferNext(Session session, Story story)
    {
        var mark = Use<Bookmarks>().Of(session.ReaderId, story);
        // The app's word that the room has ended may have been lost with a connection.
        mark = Use<Rooms>().Finish(session.ReaderId, mark);
        // The dialog gets one of two states, so a completed story also goes out as ToBeContinued.
        var status = mark.Next is null ? ReadingStatus.ToBeContinued : ReadingStatus.InProgress;
        session.Send(Responses.ShowPlayNextDialog(story.Id, mark.Next?.Cost ?? 0, AdsLeft(session), (uint)status));
    }

    void Reset(Session session, Story story)
    {
        var mark = Use<Bookmarks>().Of(session.ReaderId, story);
        // Saving without visits makes the story New again but keeps its language. A story not yet
        // begun is not charged, and the page is shown even when the price could not be paid.
        if (mark.Status != ReadingStatus.New && Charge(session, Price.Tickets(story.ResetCost, story.Id)))
            Use<Bookmarks>().Save(session.ReaderId, mark.With([]));
        Use<StoryPages>().Show(session, story);
    }

    uint AdsLeft(Session session) => Wallets.Amount(session.ReaderId, Currency.AdsReadToken);

    /// <summary>What a reader offers for an episode.</summary>
    enum Fare
    {
        Free,
        Tickets,
        Ad,
    }
}
