using Talevo.Home.Catalogue;
using Talevo.Shop.ReaderPass;

namespace Talevo.Home;

// The track of rewards on a novel's page. Its widget comes from the app-wide bundle, perhaps after the page has.
public sealed partial class SceneHome
{
    /// <summary>Its place among the page's sections.</summary>
    const int readerPassIndex = 2;

    UIReaderPassProgress? readerPass;

    void LoadReaderPass() =>
        resourceLoader.LoadEventObject(
            "ReaderPass/ReaderPass",
            template =>
            {
                if (!IsAlive || template?.Get<UIReaderPassProgress>() is not { } widget)
                    return;
                readerPass = widget.Instantiate(storyContent.readerPassParent);
                readerPass.Node.Index = readerPassIndex;
                SetupReaderPass();
            }
        );

    void SetupReaderPass()
    {
        if (readerPass is null)
            return;
        readerPass.Node.Active = storyState is { StoryType: StoryCategoryType.novel, ReaderPass.active: not 0 };
        if (readerPass.Node.Active)
            readerPass.Setup(
                assetsLoader,
                show => resourceLoader.LoadBanner(story.ReaderPass.banner, show),
                use => resourceLoader.LoadEventObject("ReaderPass/ReaderPassRewardTemplate", use),
                story.ReaderPass
            );
    }
}
