using Talevo.Services.Push;
using Talevo.Story.Loading;
using Talevo.Story.Shared;

namespace Talevo.Core.Root;

// What the three kinds of room and the story page share: the story's assets, and the road through the Loading scene.
public sealed partial class Game : IDisposable
{
    readonly LoadSmooth loadSmooth = new();
    readonly AutoRetry autoRetry = new();

    // These three belong to one story and are replaced together. The last room's story stays loaded while its reader
    // is signed in; which story that was is the reader's, so it goes with the reader.
    BundleExternal? externalBundle;
    AssetsLoader? assetsLoader;
    AssetsConfig? assetsConfig;

    public static BundleExternal CreateBundleExternal(uint assetId)
    {
        var id = $"{assetId}";
        var bundle = new BundleExternal(BUNDLE_BASE_URL, BUNDLE_GAME_ID, id, EntryPointName(), id, id);
        bundle.SetLogAction(
            (path, remoteHash, cachedHash) =>
                GameFirebase.LogBundleLoading(EntryPointName(), path, remoteHash, cachedHash)
        );
        return bundle;

        static string EntryPointName() => ExternalBundleEntryPoint.entryPoint.GetEntryPoint();
    }

    /// <summary>Releases the assets of the story that was opened last.</summary>
    public void Dispose() => assetsLoader?.Dispose();

    /// <summary>Sets a story's bundle up. It never gives up: it retries by itself, and then asks the reader to.</summary>
    public void LoadBundle(BundleExternal bundle, Action? callback)
    {
        var failures = new BundleFailedHandler(OnLoadFailed);
        Log.Info("initialize bundle.");
        bundle.Initialize(
            (status, _) =>
            {
                if (status == IBundle.Status.Ready)
                    callback?.Invoke();
                else
                    failures.AddFailed(status.ToString().Replace("Failed", ""), () => LoadBundle(bundle, callback));
            }
        );
    }

    public static IEnumerator<Wait> Retry(Action action)
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        action();
    }

    // The earliest date there is, so the home menu's continue notice reads as expired from now on.
    public static void SaveContinueStoryExpireDate() =>
        Preferences.SetString(Const.CONTINUE_NOTICE_EXPIRE_KEY, $"{DateTime.MinValue:yyyy-MM-dd}");

    void SubscribeRooms(DelegateReceiver receiver)
    {
        receiver.OnSceneLightNovel += OnRecvSceneLightNovel;
        receiver.OnSceneChatWithTheme += OnRecvSceneChat;
        receiver.OnSceneNovelWithDynamicLink += OnRecvSceneNovel;
    }

    /// <summary>The first steps of every room message; gives the language in which the story is read.</summary>
    string BeginRoom(uint storyId)
    {
        UILoading.Close();
        FlushSearchHistory();
        SaveContinueStoryExpireDate();
        StoryPushNotificationHelper.SubscribeStory((int)storyId);
        return RoomServices.LanguageOf(storyId);
    }

    /// <summary>The answer to the reload guard: when it says so, covers the screen and builds the room.</summary>
    /// <param name="loadConfig">Loads the story's tables once its bundle is set up.</param>
    /// <param name="plan">Gives the remaining loading tasks and the step that loads the reading scene.</param>
    Action<bool> BuildRoom(
        uint assetId,
        string? avatarId,
        Action<AssetsConfig, Action> loadConfig,
        Func<RoomServices, RoomPlan> plan
    ) =>
        reload =>
        {
            if (reload)
                CoverScene(() => LoadRoom(assetId, avatarId, loadConfig, plan));
        };

    void LoadRoom(
        uint assetId,
        string? avatarId,
        Action<AssetsConfig, Action> loadConfig,
        Func<RoomServices, RoomPlan> plan
    )
    {
        var (bundle, loader, config) = ReplaceStoryAssets(assetId);
        var services = new RoomServices(gameState, resourceLoader, dialogBuilder, loader, config, loadSmooth)
        {
            Receiver = GetReceiver(),
            Database = database,
            IAP = iap,
            RoomResourcePreloader = new(loader, config, avatarId),
        };
        var (enter, tasks) = plan(services);
        SceneLoading.LoadScene(
            LoadingPass(enter),
            [
                (_, complete, _) => LoadBundle(bundle, complete),
                (_, complete, _) => loadConfig(config, complete),
                .. tasks.Select(Guarded),
            ]
        );

        LoadingTaskDelegate Guarded(LoadingTaskDelegate task) =>
            (host, complete, progress) => services.GuardScript(() => task(host, complete, progress));
    }

    /// <summary>Disposes the last story's assets and makes the set of another, whose bundle is not set up yet.</summary>
    (BundleExternal Bundle, AssetsLoader Loader, AssetsConfig Config) ReplaceStoryAssets(uint assetId)
    {
        ReaderSession.ForgetOnEnd(ForgetStoryAssets);
        Dispose();
        externalBundle = CreateBundleExternal(assetId);
        assetsLoader = new RemoteAssetsLoader(externalBundle, internalBundle);
        assetsConfig = new(assetsLoader, internalBundle, dialogBuilder.NewLoadFailedDialog);
        return (externalBundle, assetsLoader, assetsConfig);
    }

    // The scene that is up may still draw the story's pictures as it is covered, so they are released once it has gone.
    void ForgetStoryAssets()
    {
        var (loader, scene) = (assetsLoader, Scenes.Current);
        (externalBundle, assetsLoader, assetsConfig) = (null, null, null);
        if (loader is not null)
            StartRoutine(Routine.Delayed(Wait.Until(() => Scenes.Current != scene), loader.Dispose));
    }

    void OnLoadFailed(string name, Action retry)
    {
        if (!autoRetry.IsAutoRetry(name))
        {
            dialogBuilder.NewLoadFailedDialog(name, retry);
            return;
        }
        Log.Info($"[Bundle] retry {name} ({autoRetry.Counter}/{AutoRetry.MaxRetry})");
        StartRoutine(Retry(retry));
    }

    sealed record RoomPlan(Action Enter, params LoadingTaskDelegate[] Tasks);
}
