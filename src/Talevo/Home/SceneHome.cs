using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.Services.Store;
using Talevo.Services.Support;
using Talevo.Shop.Purchases;

namespace Talevo.Home;

/// <summary>
/// The lobby between stories: the catalogue, a story's page and the hub pages. It fills the views and owns the requests;
/// each feature has a file of its own.
/// </summary>
public sealed partial class SceneHome : Component
{
    public const string SceneName = "Home";
    public const string HomeMusic = "bgm-home";

    /// <summary>The live Home, which the messages for it reach without an instance.</summary>
    static SceneHome sceneHome => Held.Of.live ?? throw new InvalidOperationException("Home is not showing.");

    // The services that this Home was built with; they go with it.
    DelegateReceiver receiver = null!;
    GameState gameState = null!;
    ResourceLoader resourceLoader = null!;
    Database database = null!;
    DialogBuilder dialogBuilder = null!;
    InAppUpdate? inAppUpdate;
    RemoteIAP iap = null!;
    CSP csp = null!;

    /// <summary>The assets of the story whose page shows, or showed last.</summary>
    AssetsLoader assetsLoader = null!;
    AssetsConfig assetsConfig = null!;

    SceneFadeUp sceneFadeUp = null!;
    UIHomeScreen homeScreen = null!;

    UIHomeHeader homeHeader => homeScreen.homeHeader;
    UIHomeMenu homeMenu => homeScreen.homeMenu;

    protected override void OnCreate()
    {
        sceneFadeUp = Utility.NewSceneFadeUp();
        Held.Of.live = this;
        SetupSceneParam(Held.Of.next ?? throw new InvalidOperationException("Home was loaded without its services."));
        Held.Of.next = null;
        SoundCache.GetBGM(HomeMusic, BGMPlayerHelper.PlayBGM);
        homeScreen = Templates.Instantiate<UIHomeScreen>(UIHomeScreen.TemplatePath);
        _ = new UIFadeTransitionOverride(Direction.RightToLeft, Direction.LeftToRight, 0.08f, 0.1f);
        LoadReaderPass();
        SetupHomeHeader();
        SetupHomeMenu();
        SetupMiniMenu();
        SetupHomeScreen();
        AskOnArrival();
        SetupPacketReceiver();
        SetupHomeCallback();
        inAppUpdate?.CheckVersionWithUI();
        LoadTestPictures();
    }

    protected override void OnDestroy()
    {
        Cleanup();
        if (Held.Of.live == this)
            Held.Of.live = null;
    }

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new SceneHome(), Theme.Ground)];

    void SetupSceneParam(Param param)
    {
        receiver = param.Receiver;
        gameState = param.GameState;
        resourceLoader = param.ResourceLoader;
        assetsLoader = param.AssetsLoader!;
        assetsConfig = param.AssetsConfig!;
        database = param.Database;
        dialogBuilder = param.DialogBuilder;
        inAppUpdate = param.InAppUpdate;
        iap = param.IAP;
        csp = param.CSP;
    }

    void AskOnArrival()
    {
        if (gameState.isPurchaseIAPWhilePlay && !gameState.BoundAccount())
            dialogBuilder.NewBindAccountDialog(gameState);
        dialogBuilder.NewPolicyDialog();
        gameState.SetPurchaseIAPWhilePlay(false);
    }

    /// <summary>Shows in the log whether the app-wide bundle delivers pictures.</summary>
    void LoadTestPictures()
    {
        Load("default", null);
        Load("default-3", homeScreen.SetTestImage);

        void Load(string name, Action<Sprite>? use) =>
            resourceLoader.LoadTest(
                name,
                sprite =>
                {
                    if (sprite is null)
                        return;
                    Log.Info($"Load test {sprite.Name} | {sprite} completely");
                    use?.Invoke(sprite);
                }
            );
    }

    /// <summary>The services that Home works with; the story's assets are absent until a story has been opened.</summary>
    public sealed record Param
    {
        public int UserId { get; init; }
        public required DelegateReceiver Receiver { get; init; }
        public required GameState GameState { get; init; }
        public required ResourceLoader ResourceLoader { get; init; }
        public AssetsLoader? AssetsLoader { get; init; }
        public AssetsConfig? AssetsConfig { get; init; }
        public required Database Database { get; init; }
        public required DialogBuilder DialogBuilder { get; init; }
        public InAppUpdate? InAppUpdate { get; init; }
        public required RemoteIAP IAP { get; init; }
        public required CSP CSP { get; init; }
    }

    /// <summary>What Home keeps for the running app: the live scene, and the services of the one on its way.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public SceneHome? live;
        public Param? next;
    }
}
