/*
 * Asks the server for a story's page and turns catalogue stories into the parameters that cards
 * are drawn from. SetStoryData cuts a row to its limit and gives each story to CardOf, which fills
 * in the details over a base of id, thumbnail, tap and story pass timer. Pictures are passed as
 * functions, so building a row loads none of them.
 */
using Talevo.Home.Cards;
using Talevo.Home.Catalogue;

namespace Talevo.Home;

public sealed partial class SceneHome
{
    /// <summary>Asks for a story's page in the language last chosen for it; one request at a time.</summary>
    void RequestStory(uint id)
    {
        // The flag lives in GameState, whose Setup also clears it, so a request lost with its
        // connection does not block later ones.
        if (gameState.isRequestStory)
            return;
        // Set before anything is sent, so a second tap in the meantime ends at the check above.
        gameState.SetIsRequestStory(true);
        UILoading.ShowHolding(() => gameState.SetIsRequestStory(false));
        // The stored number is sent as the name of its enum value; a number without a name would
        // go out as digits.
        NetworkHelper.SendRequestStoryWithLanguage(
            id,
            $"{(Database.Language)Preferences.GetInt(Const.GetStorySelectLanguageKey((int)id))}"
        );
    }

    /// <summary>
    /// The cards of a row; a tap reports the card's place, the story's id and its name as plain text. A limit of -1 is
    /// none.
    /// </summary>
    public StoryParam[] SetStoryData(
        CategoryContent.StoryData[] stories,
        Action<int, int, string> requestStory,
        int limit = -1
    ) =>
        [
            .. stories
                .Take(limit < 0 ? stories.Length : limit)
                .Select(
                    (story, index) =>
                        CardOf(story, () => requestStory(index, story.Id, TextHelper.WithoutBreakMarks(story.Name)))
                ),
        ];

    /// <summary>
    /// Copies the base card and adds the story's details. The flags leave out th: a story listed
    /// with th and two other languages gets two loaders, and one with no list gets none.
    /// </summary>
    StoryParam CardOf(CategoryContent.StoryData story, Action onTap) =>
        CardOf(story.Id, story.Thumbnail, onTap) with
        {
            Name = story.Name,
            EpisodeName = story.EpisodeName,
            Authors = story.Authors,
            Category = story.Category,
            UpdateStatus = story.UpdateStatus,
            IsNew = story.IsNew,
            HaveNewEpisode = story.HaveNewEpisode,
            IsHot = story.IsHot,
            IsLightNovel = story.IsLightNovel,
            IsEnded = story.IsEnded,
            UpdateAt = story.UpdateAt,
            LoadFlags = [.. (story.Languages ?? []).Where(it => it != Database.Language.th).Select(FlagLoader)],
        };

    /// <summary>
    /// The timer is read once, as the card is built; the two subscription methods let the card
    /// follow later changes.
    /// </summary>
    StoryParam CardOf(int storyId, string thumbnail, Action onTap) =>
        new()
        {
            Id = storyId,
            LoadThumbnail = show => resourceLoader.LoadStoryThumbnail(thumbnail, show),
            Callback = onTap,
            StoryPassTimer = gameState.GetStoryPassCooldownTimer(storyId),
            SubscribeOnStoryPassCooldownTimer = gameState.SubscribeOnStoryPassCooldownTimer,
            UnsubscribeOnStoryPassCooldownTimer = gameState.UnsubscribeOnStoryPassCooldownTimer,
        };

    /// <summary>
    /// Binds the language now and loads later, when the card calls the result with its own way to
    /// show the sprite.
    /// </summary>
    Action<Action<Sprite?>> FlagLoader(Database.Language language) => show => resourceLoader.LoadFlag(language, show);
}
