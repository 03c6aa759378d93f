/*
 * Fills the contest page with one card for each entry and remembers whether a story was opened
 * from it. Setup clears the old cards, copies the template for each entry and gives each copy its
 * callbacks through CardOf. A tap to read sets isOpenFromMore, which stays set until the next
 * Setup or a call of SetIsOpenStoryFromMore.
 */
namespace Talevo.Home.Contest;

/// <summary>The page that lists the entries of the fan-fiction contest.</summary>
public sealed class UIContestStory : Component
{
    public UIText categoryName = null!;
    public UIText storyCount = null!;
    public Node cardParent = null!;
    public UIStoryWithVote cardTemplate = null!;
    public ScrollView scroll = null!;
    public Node emptyState = null!;

    /// <summary>The story page that shows was opened from here, so going back returns here.</summary>
    public bool isOpenFromMore { get; private set; }

    public void SetIsOpenStoryFromMore(bool value) => isOpenFromMore = value;

    public void Setup(Param param)
    {
        isOpenFromMore = false;
        cardParent.DestroyChildren();
        (categoryName.Text, storyCount.Text) = (param.CategoryName, param.StoryCount);
        emptyState.Active = param.StoryParams.Length == 0;
        // Each entry needs a fresh copy, because a card uses up the marks in its texts when it is
        // filled.
        foreach (var story in param.StoryParams)
            cardTemplate.Instantiate(cardParent).Setup(CardOf(story, param));
    }

    /// <summary>
    /// The scroll position outlives hiding, so it is put back here for the next visit.
    /// </summary>
    protected override void OnDisable() => scroll.VerticalPosition = 1;

    /// <summary>
    /// The callbacks hold on to page, so a vote uses the GameState and DialogBuilder that came with
    /// the Setup that made the card.
    /// </summary>
    UIStoryWithVote.Param CardOf(StoryParam story, Param page) =>
        new(
            story.StoryId,
            story.LoadThumbnail,
            story.Name,
            story.Authors,
            story.CategoryId,
            onClickCallback: () =>
            {
                story.Callback();
                isOpenFromMore = true;
            },
            onVoteCallback: () =>
                page.DialogBuilder.NewVoteStoryDialog(story.Name, story.StoryId, story.LoadThumbnail, page.GameState)
        );

    public sealed record Param(
        string CategoryName,
        string StoryCount,
        StoryParam[] StoryParams,
        GameState GameState,
        DialogBuilder DialogBuilder
    );

    public sealed record StoryParam(
        string CategoryId,
        int StoryId,
        string Name,
        string[] Authors,
        Action<Action<Sprite?>> LoadThumbnail,
        Action Callback
    );
}
