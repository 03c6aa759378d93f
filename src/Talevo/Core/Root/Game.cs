using Talevo.Services.Attribution;
using Talevo.Services.Store;
using Talevo.Services.Support;
using Talevo.Tools.Developer;

namespace Talevo.Core.Root;

/// <summary>
/// The app's root, alive as long as the process: it owns the services and turns the server's messages into state,
/// dialogs and scenes. Each topic has a file of its own.
/// </summary>
public sealed partial class Game : Component
{
    public const string BUNDLE_GAME_ID = "rvn";

    static readonly InAppUpdate.MessageCustom UpdateTexts = new(
        "ตรวจพบตัวเกมเวอร์ชันใหม่",
        "ตัวเกมเวอร์ชันใหม่ออกแล้ว\nอัปเดตเพื่อรับประสบการณ์ที่ดีกว่า",
        "ตัวเกมของคุณมีเวอร์ชันเก่าเกินไป\nโปรดอัปเดตตัวเกม",
        "อัปเดต",
        "ยังก่อน"
    );

    readonly GameState gameState = new();
    readonly DevConsole commandLine = new();

    /// <summary>What needs the configuration tables, run once when they have loaded.</summary>
    readonly List<Action> setupAfterBundle = [];
    BundleInternal internalBundle = null!;
    Database database = null!;
    ResourceLoader resourceLoader = null!;
    DialogBuilder dialogBuilder = null!;
    GameNetworkController networkController = null!;
    CSP csp = null!;
    InAppUpdate inappUpdate = null!;

    public static string BUNDLE_BASE_URL => Platform.Settings.Hosts.Assets;
    public static bool IsRelease => BuildInfo.IsRelease;

    /// <summary>While set, <see cref="TimeScale"/> does nothing: the reader is skipping through a story.</summary>
    public static bool IgnoreTimeScale
    {
        get => Held.Of.IgnoreTimeScale;
        private set => Held.Of.IgnoreTimeScale = value;
    }

    public static void TimeScale(float scale)
    {
        if (!IgnoreTimeScale)
            Time.Scale = scale;
    }

    public static void LockTimeScale() => IgnoreTimeScale = true;

    public static void UnlockTimeScale() => IgnoreTimeScale = false;

    public static void Quit() => World.Current.Quit();

    public GameState GetGameState() => gameState;

    public Database GetDatabase() => database;

    public ResourceLoader GetResourceLoader() => resourceLoader;

    public DialogBuilder GetDialogBuilder() => dialogBuilder;

    public InAppUpdate GetInAppUpdate() => inappUpdate;

    public DelegateReceiver GetReceiver() => networkController.GetReceiver();

    /// <summary>Builds the services. Those that handle the same server message hear it in this order.</summary>
    public void Initialize()
    {
        CreateContentServices();
        CreateNetworkController();
        SetupNoAnswer();
        csp = new(PluginInfo.CSPConnectorID);
        csp.MessageReceived += OnRecvCSPMessage;
        SetupReceiver(GetReceiver());
        CreateLoginController();
        commandLine.Setup(this, networkController, loginController);
        loadSmooth.setup(GetReceiver());
        // The room that it remembers, and the last choice in it, are the reader's.
        ReaderSession.ForgetOnEnd(loadSmooth.Reset);
        inappUpdate = new(BUNDLE_GAME_ID, PluginInfo.AppIDIOS, UpdateTexts);
        inappUpdate.CheckVersion(result => Log.Info($"Check new version: {result}"));
        ListenForDeepLinks();
        StartRoutine(SetupAds());
        ClearPushNotification();
        gameState.GetStorySearchCache().LoadHistory(resourceLoader);
        gameState.SetupStoryThumnailCache(resourceLoader);
    }

    public void SetupSoundSystem(Mixer audioMixer) => SoundController.Setup(audioMixer, AppMixer.MasterVolume);

    public void SetupReceiver(DelegateReceiver receiver)
    {
        PacketDebug.Hook(receiver);
        SubscribeErrors(receiver);
        SubscribeRouting(receiver);
        SubscribeSession(receiver);
        SubscribeWallet(receiver);
        SubscribeReader(receiver);
        SubscribeStories(receiver);
        SubscribeStoryPages(receiver);
        SubscribeShop(receiver);
        SubscribeRewards(receiver);
        SubscribeNotices(receiver);
        SubscribeRooms(receiver);
        SubscribeUnheeded(receiver);
    }

    public void Disconnect() => networkController.Disconnect();

    protected override void OnAppPause(bool paused)
    {
        Log.Info($"[test] application pause - IS PAUSE: {paused}");
        if (paused || networkController is null)
            return;

        // The time spent asleep is no silence of the server's.
        networkController.ResetLastRecvTime();
        Log.Info($"[test] reset last recv time -  {paused}");
    }

    protected override void OnAppQuit()
    {
        networkController?.Cleanup();
        FlushSearchHistory();
    }

    public static void AdjustSetup() =>
        Adjust.Setup(
            new(PluginInfo.AdjustAppToken),
            Adjust.LogLevel.Verbose,
            origin =>
            {
                string[] parts = [origin.Network, origin.Adgroup, origin.Campaign];
                var named = Array.ConvertAll(parts, part => part == "" ? "none" : part);
                if (named.Any(part => part != "none"))
                    CampaignTracker.SetAdjustResult(string.Join('|', named));
            },
            isProduction: true
        );

    void CreateContentServices()
    {
        internalBundle = new(BUNDLE_BASE_URL, BUNDLE_GAME_ID, BundleEntryPoint.entryPoint.GetEntryPoint());
        internalBundle.SetLogAction(
            (path, remoteHash, cachedHash) =>
                GameFirebase.LogBundleLoading(BundleEntryPoint.entryPoint.GetEntryPoint(), path, remoteHash, cachedHash)
        );
        var bundleLoadFailHandle = new BundleLoadFailHandle(() =>
        {
            ReportAssetFailure();
            RemoteAssets.ClearCache();
            return dialogBuilder;
        });
        database = new(internalBundle, (_, retry) => AskToRetryStartUp(retry));
        ResourceLoaderHelper.ResourceLoader = resourceLoader = new(internalBundle, bundleLoadFailHandle, database);
        dialogBuilder = new(resourceLoader);
        setupAfterBundle.Add(() => SoundCache.Setup(resourceLoader));
        setupAfterBundle.Add(SoundFxPlayerEx.Setup);
    }

    // Until the tables have loaded, a failed asset counts as a failed start; once a reader is signed in, as one after
    // the sign-in. Each is reported once a run.
    void ReportAssetFailure()
    {
        GameFirebase.LoadBundleStartGameFailed();
        if (gameState.GetUserId() != 0)
            GameFirebase.LoadBundleAfterLoginFailed();
    }

    void CreateNetworkController()
    {
        networkController = new(
            this,
            new()
            {
                OnShowConnectingDialog = OnShowConnectingDialog,
                OnClearConnectingDialog = Connecting.CloseDelay,
                OnShowErrorDialog = () => SetupError("connection_error", "", ReconnectToFrontend),
                OnShowCloseDialog = () => SetupError("connection_lost", "", ReconnectToFrontend),
                IsAlreadyLogin = () => loginController.AlreadyLogin(),
                OnReconnect = () => loginController.LoginWithCurrentServer(),
            }
        );
        networkController.OnServerChange += TextGameServer.Instance.UpdateServer;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed partial class Held : WorldHeld<Held>
    {
        public bool IgnoreTimeScale;
    }
}
