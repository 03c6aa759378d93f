/*
 * Opens a story's page and takes donations. Requests and followed links lead to Visit, which deals
 * with unknown ids and the dialogs around the page, and then to Show, which records where the
 * reader is and sends the scene; only a newcomer's link may end in a suggestion instead. Show
 * works from a Bookmark, the reader's place in one story, and Content and Summary turn it into the
 * parts of the message. Callers that already hold a Story can use Show directly, but then get none
 * of Visit's dialogs.
 */
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Rewards;

namespace Talevo.Sandbox.Catalogue;

/// <summary>A story's page, reached from the catalogue, a link or a room, and the donations made on it.</summary>
public sealed class StoryPages : StoryTopic
{
    const uint NewEpisode = 0;
    const uint UnfinishedEpisode = 2;
    const uint FinishedEpisode = 3;

    protected internal override void Register()
    {
        On<RequestStory>((session, request) => Visit(session, request.story_id, null));
        On<RequestStoryWithLanguage>((session, request) => Visit(session, request.story_id, request.language));
        On<DynamicLinksPromoteStoryWithId>((session, request) => FollowLink(session, request.story_id));
        On<Donate>(r => r.story_id, (session, story, request) => Give(session, story, request.amount));
    }

    /// <summary>Shows the page in a language, or in the one that the story was last read in.</summary>
    public void Show(Session session, Story story, string? language = null)
    {
        var readerId = session.ReaderId;
        var mark = Use<Bookmarks>().Of(readerId, story);
        // Without a requested language the bookmark's own is kept. Everything below uses this
        // mark, so the index, title and cost all belong to the same language.
        mark = mark.In(language ?? mark.Language);
        // Only light novels have an index. Other stories send one with an empty list, which
        // Content must not look into.
        var index = story.IsLightNovel
            ? Use<LightNovels>().Index(readerId, mark, mark.Current!)
            : new() { episode_datas = [] };

        // Puts the reader on this story's page and outside any room before the scene goes out.
        Use<Navigation>().Set(readerId, story, inRoom: false);
        Wallets.PushStory(readerId, story.Id);
        session.Send(
            Responses.SceneStoryWithRecommendV5(
                Content(readerId, mark, index),
                story.IsLightNovel ? "index" : "normal",
                index,
                story.IsLightNovel ? "light_novel" : "novel",
                new()
                {
                    ln_unlock_all_discount = story.UnlockAllDiscount,
                    ended = Flag(story.HasEnded),
                    languages = story.Languages,
                },
                Use<ReaderPasses>().Of(readerId, story),
                [.. story.Collections.Select(Galleries.UnlockData)],
                Use<Checkpoints>().Of(readerId, story)
            )
        );
    }

    /// <summary>
    /// An id that no story has fails the pattern as well, and so reaches Visit, which answers it
    /// with the catalogue and a message.
    /// </summary>
    void FollowLink(Session session, uint storyId)
    {
        // The suggestion has no place for a sensitive story's warning.
        if (Use<Onboarding>().IsNewcomer(session.ReaderId) && Stories.Find(storyId) is { IsSensitive: false })
            session.Send(Use<Onboarding>().Suggestion(storyId));
        else
            Visit(session, storyId, null);
    }

    void Visit(Session session, uint storyId, string? language)
    {
        if (Stories.Find(storyId) is not { } story)
        {
            // Until it shows the catalogue again, the app asks for no other page.
            Use<Lobby>().Show(session);
            // Sent after the catalogue, so that it lies on top of it. The contest banner's id
            // belongs to no story and lands here too, but opens the contest page instead of the
            // failure dialog.
            session.Send(
                storyId == Contest.BannerStoryId
                    ? Use<Contest>().Page()
                    : Responses.DialogCode(0, "room_enter_failed_title", "open_dynamic_link_failed")
            );
            return;
        }

        // The vote dialog's data goes out before the page, while the warning for a sensitive story
        // follows it.
        if (story.Contest != "")
            session.Send(Responses.VoteStoryDialogData(story.Name, story.Id, story.Image));
        Show(session, story, language);
        if (story.IsSensitive)
            session.Send(Responses.OpenPrecariousDialog(story.Id));
    }

    /// <summary>
    /// Being midway wins over having no next episode, so a reader inside the last episode sees it
    /// as unfinished, not finished. The cost is the current index entry's for a light novel;
    /// otherwise it is the next episode's, or 0 when there is none. The index must therefore come
    /// from the same mark and, for a light novel, hold an entry at its current position.
    /// </summary>
    StoryViewContentNewLobby Content(uint readerId, Bookmark mark, StoryEpisode index)
    {
        var story = mark.Story;
        return new()
        {
            story_id = story.Id,
            asset_id = story.Id,
            status =
                mark.IsMidway ? UnfinishedEpisode
                : mark.Next is null ? FinishedEpisode
                : NewEpisode,
            name = story.Name,
            image = story.Image,
            episode_title = mark.EpisodeTitle,
            cost = story.IsLightNovel ? (uint)index.episode_datas[index.current].read_cost : mark.Next?.Cost ?? 0,
            reset_cost = story.ResetCost,
            summary = Summary(mark),
            info = new()
            {
                author = story.Authors,
                story_line = story.Categories,
                image_line = story.Artists,
                status = Flag(story.HasEnded),
                mini_story = story.Synopsis,
            },
            gallery = Use<Galleries>().Previews(readerId, story),
            favorite = Flag(Use<Favourites>().Of(readerId).Contains(story)),
            to_be_continue_title = story.ToBeContinued,
            recommend_next_story = Cards.ShortRow("เรื่องที่คุณอาจชอบ", Stories.Like(story).Take(6)),
        };
    }

    /// <summary>
    /// Gauges are capped at 100, so a variable of 130 is sent as 100. The ending's title and
    /// subtitle are used only when an Ending lies ahead; otherwise a general title and an empty
    /// subtitle stand in.
    /// </summary>
    static StorySummaryV2 Summary(Bookmark mark) =>
        new()
        {
            status = (uint)mark.Status,
            completed = (uint)mark.FinishedCount,
            progress =
            [
                .. mark.Story.Gauges.Select(gauge => new StoryProgress
                {
                    key = gauge.Name,
                    value = (uint)Math.Min(100, mark.Variables[gauge.Variable]),
                }),
            ],
            ending_title = (mark.Ahead as Ending)?.Title ?? "จบบริบูรณ์",
            ending_subtitle = (mark.Ahead as Ending)?.Subtitle ?? "",
        };

    void Give(Session session, Story story, ulong offered)
    {
        // Saturates instead of wrapping: an offer of 5,000,000,000 becomes 4,294,967,295, where a
        // plain cast would charge 705,032,704.
        var amount = uint.CreateSaturating(offered);
        // An offer of zero ends without an answer, and the thanks below are sent only once Charge
        // has succeeded.
        if (amount == 0 || !Charge(session, Price.PaidDiamonds(amount)))
            return;

        session.Send(Responses.Dialog(0, "ขอบคุณที่สนับสนุน", $"ส่ง {amount} เพชร|ให้|นักเขียน|เรียบร้อยแล้ว"));
    }
}
