/*
 * Fills a card with one story's texts, cover, chips and tap action. UIStoryRecommend copies the
 * card from a hidden template and wraps the story's onClick, so a tap starts the wait before the
 * story's own action runs.
 */
namespace Talevo.Home.Recommending;

/// <summary>The card of one story that is offered to a new reader.</summary>
public sealed class UIRecommendStoryThumbnail : Component
{
    public UIAssetLoading cover = null!;
    public UIText title = null!;
    public UIText synopsis = null!;
    public UIStoryCategoryGroup categories = null!;
    public ButtonManager button = null!;

    public void Setup(UIStoryRecommend.StoryThumbnailData story)
    {
        (title.Text, synopsis.Text) = (story.title, story.synopsis);
        cover.LoadImage(story.loadThumbnail);
        button.AddAndReplaceListener(story.onClick);
        categories.Setup(story.categoryData);
    }
}
