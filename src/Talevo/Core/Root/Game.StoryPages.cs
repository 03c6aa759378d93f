/*
 * Shows a story's page or a suggested story in Home. Both handlers first swap in the story's
 * assets, then take one of two ways: if StaysAtHome holds, the running Home scene gets the new
 * data, otherwise FadeToHome loads Home behind the Loading scene.
 */
using Talevo.Home;
using Talevo.Home.StoryPage;
using Talevo.Shop.Ads;

namespace Talevo.Core.Root;

// A story's page and a newcomer's suggested story, which Home shows with that story's assets.
public sealed partial class Game
{
    void SubscribeStoryPages(DelegateReceiver receiver)
    {
        receiver.OnSceneStoryWithRecommendV5 += (content, view, episodes, type, options, pass, unlocks, checkpoints) =>
            OnRecvSceneStoryWithRecommend(new(content, view, episodes, type, options, pass, unlocks, checkpoints));
        receiver.OnSceneStorySuggest += (storyId, assetId, image, synopsis, categories) =>
            OnRecvSceneSuggestStory(new(storyId, assetId, image, synopsis, categories));
    }

    void OnRecvSceneStoryWithRecommend(SceneStoryState.StateParam page)
    {
        var (bundle, loader, config) = ReplaceStoryAssets(page.Content.asset_id);
        VideoAdsUtility.PreloadAds(RewardAds.AdsChannel.EnterStory);
        // Cleared before the branch, so that both ways end the request.
        gameState.SetIsRequestStory(false);
        if (StaysAtHome)
        {
            // Home receives the bundle load as a callback to run itself; on the other way it is a
            // loading task.
            SceneHome.SetSceneStoryData(loader, config, page, complete => LoadBundle(bundle, complete));
            return;
        }

        // The with expression changes a copy, adding what this page needs to the common services.
        var services = HomeServices() with { UserId = gameState.GetUserId(), AssetsConfig = config };
        FadeToHome(
            () => SceneHome.LoadScene(services, page),
            (_, complete, _) => LoadBundle(bundle, complete),
            (_, complete, _) => config.LoadGallery(complete)
        );
    }

    void OnRecvSceneSuggestStory(SceneSuggestStoryState.StateParam suggestion)
    {
        // The bundle is left out because nothing here loads it: the only loading task is a delay.
        var (_, loader, config) = ReplaceStoryAssets(suggestion.AssetId);
        if (StaysAtHome)
        {
            SceneHome.SetSceneSuggestStoryData(loader, config, suggestion);
            return;
        }

        var services = HomeServices() with { AssetsConfig = config };
        FadeToHome(() => SceneHome.LoadScene(services, suggestion), LoadingTaskDelay.New(1).ExecuteTask);
    }

    /// <summary>
    /// Read from the outside in: loading starts only once LeaveForHome and then CoverScene have run
    /// their callbacks.
    /// </summary>
    void FadeToHome(Action enter, params LoadingTaskDelegate[] tasks) =>
        LeaveForHome(() => CoverScene(() => SceneLoading.LoadScene(LoadingPass(enter), tasks)));
}
