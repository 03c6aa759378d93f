/*
 * Fills a page with one list of stories, drawing the cards through a recycling manager instead of
 * building one for each story. Build makes the node tree for both page templates and hands its
 * parts to the component's fields, which Setup then fills from a Param. Setup can run again for
 * another list.
 */
using Talevo.Home.Cards;
using Talevo.Home.Switcher;
using Talevo.UI.Lists.Recycling;

namespace Talevo.Home.SeeAll;

/// <summary>A see-all page: every story of one list.</summary>
public sealed class UIMore : Component
{
    public UIText categoryName = null!;
    public UIText storyCount = null!;
    public Node empty = null!;
    public ScrollView scroll = null!;
    public NovelRecycleManager storyManager = null!;

    /// <summary>Whether the story that shows was picked here, so that going back leads here.</summary>
    public bool isOpenStoryFromMore { get; private set; }

    public void SetIsOpenStoryFromMore(bool value) => isOpenStoryFromMore = value;

    public void Setup(Param param)
    {
        // A flag raised by a pick from the previous list must not carry over to this one.
        isOpenStoryFromMore = false;
        (categoryName.Text, storyCount.Text) = (param.CategoryName, param.StoryCount);
        empty.Active = param.StoryParams.Length == 0;
        // The manager gets a count and a way to fill a cell by index, so a cell is matched to its
        // story only when it is set up.
        storyManager.Setup(
            new()
            {
                totalDataCount = param.StoryParams.Length,
                ScrollRect = scroll,
                SetupDataAction = (cell, index) => SetupCard(cell.Require<UIStory>(), param.StoryParams[index]),
            }
        );
    }

    /// <summary>
    /// Returns to the top on leaving, so the next list does not open at the old scroll offset.
    /// </summary>
    protected override void OnDisable() => scroll.Content.Y = 0;

    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.More))]
    [Template(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.StoryMore))]
    static Node Build()
    {
        var view = new UIMore();
        var heading = Kit.Row(
                "Heading",
                Kit.Title("Name").Lines(1).Flex().As(out view.categoryName),
                Kit.Chip("Count").Part("Text", out view.storyCount)
            )
            .Gap(24)
            .Pad(Theme.PageMargin, 32);
        var list = Kit.Column("CategoryTemplate", Kit.Panel("Container").As(out Node cards))
            .RecyclingCards(cards, out view.storyManager);
        var empty = Kit.EmptyState(
                "Empty",
                "empty-shelf",
                "ยังไม่มีเรื่องในรายการนี้",
                "ลอง|เลือก|เรื่อง|ที่|ชอบ|จาก|หน้าแรก|ดู|นะ"
            )
            .Pad(96, 280)
            .As(out view.empty);
        return Kit.Page("More", Kit.ScrollColumn("Content", heading, empty, list).As(out view.scroll))
            .Backed(Theme.Surface)
            .With(view);
    }

    /// <summary>
    /// The flag setter comes first in the joined delegate, so the flag is already true when the
    /// story's own callback runs. The copy made by "with" leaves the Param untouched, so setting up
    /// the same story again does not pile up setters.
    /// </summary>
    void SetupCard(UIStory card, StoryParam story) =>
        card.Setup(story with { Callback = (() => isOpenStoryFromMore = true) + story.Callback });

    /// <summary>The list's name, its length in words, and its stories.</summary>
    public sealed record Param(string CategoryName, string StoryCount, StoryParam[] StoryParams);
}
