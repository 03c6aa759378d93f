/*
 * Fills the continue row in one call: Setup writes the title, replaces the see-all action and
 * gives the recycling list a story count and a callback that fills a cell by its index.
 */
using Talevo.Home.Cards;
using Talevo.UI.Lists.Recycling;

namespace Talevo.Home.Catalogue;

/// <summary>The sideways row of the stories that the reader is in the middle of.</summary>
public sealed class UIContinueCategory : Component
{
    public UIText title = null!;
    public ButtonManager seeAll = null!;
    public NovelRecycleManager recycleManager = null!;

    public void Setup(UICategoryContent.CategoryParam param)
    {
        title.Text = param.Name;
        seeAll.AddAndReplaceListener(param.OnSeeAll);
        // No OnReachLastIndex is given, so unlike UICategory this row asks the server for no
        // further stories.
        recycleManager.Setup(
            new()
            {
                totalDataCount = param.StoryData.Length,
                SetupDataAction = (cell, index) => cell.Require<UIStory>().Setup(param.StoryData[index]),
            }
        );
    }
}
