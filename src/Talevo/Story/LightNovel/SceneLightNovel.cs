/*
 * Runs a light-novel room from entry to exit. LoadScene leads to OnRecvState, which builds the
 * view, subscribes to the server's events and then loads the script, whose commands SetupContent
 * puts on the page. The view reports back through callbacks, and these become server requests,
 * with a payment dialog or a top-up offer in between where an episode costs diamonds.
 */
using Talevo.Story.Loading;
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Story.Widgets;
using Talevo.Tools.Driver;

namespace Talevo.Story.LightNovel;

/// <summary>A light-novel room: fills the page, reports its end, and sells the other episodes.</summary>
public sealed class SceneLightNovel : Component, ISceneStateReceiver<SceneLightNovelState>
{
    public const string SceneName = "LightNovel";
    public const string UILightNovelPath = "NewUI/LightNovelScreen";

    const float DefaultImageWidth = 700;
    const float MaxImageWidth = 960;

    /// <summary>
    /// Set by OnRecvState; Services and Wallet read it and cannot be used earlier.
    /// </summary>
    SceneLightNovelState state = null!;
    UILightNovel ui = null!;
    SceneFadeUp sceneFadeUp = null!;
    Action? unsubscribe;
    /// <summary>
    /// Set by OnEnd. Until then ExitRoom goes through AskToLeave, afterwards it leaves directly.
    /// </summary>
    bool end;

    RoomServices Services => state.Services;

    Wallet Wallet => Services.GameState.GetWallet();

    public static void LoadScene(SceneLightNovelState state) => SceneLoader.LoadScene(SceneName, state);

    /// <summary>The size of a picture on the page; a side that the script leaves out follows the picture's shape.</summary>
    public static Vector2 SizeOf(LightNovelImgCommand command, float aspect)
    {
        // The cap matters only where the height is left out: a width of 1200 with an aspect of 2
        // becomes 960 by 480.
        var width = command.IsDefaultWidth ? DefaultImageWidth : Math.Min(command.Width, MaxImageWidth);
        // The first arm also takes a picture with neither side given: 700 by 350 at an aspect of
        // 2. A height of 300 alone gives 600 by 300, and two given sides are used as they stand.
        return command switch
        {
            { IsDefaultHeight: true } => new(width, width / aspect),
            { IsDefaultWidth: true } => new(command.Height * aspect, command.Height),
            _ => new(command.Width, command.Height),
        };
    }

    public void OnRecvState(SceneLightNovelState state)
    {
        this.state = state;
        NetworkHelper.SendSceneChatAck();
        // OnCreate must have run by now, since it makes sceneFadeUp.
        sceneFadeUp.StartFade();
        ui = Templates.Instantiate<UILightNovel>(UILightNovelPath);
        // Setup comes before the index and the footer, which both use the RoomName handed over
        // here.
        ui.Setup(new(state.RoomName, ExitRoom, OnEnd, ZoomImage, Services.GameState.MarkFavorite));
        ui.SetupEpisodeIndex(state.EpisodeDatas, state.CurrentIndex, ChooseEpisode, state.IsStoryEnd);
        ui.SetupFooter(state.ShortStoryDetail, new(state.RecommendStories, RequestStory), Services.ResourceLoader);
        Services.AssetsLoader.LoadBGM("bgm-chat", PlayMusic);
        Subscribe(Services.Receiver);
        // Comes last because the pictures may be ready at once, and SetupContent then needs a view
        // that is already set up.
        Services.GuardScript(() => state.Load(SetupContent));
    }

    public void ExitRoom()
    {
        if (end)
            DoExitRoom();
        else
            Services.AskToLeave(DoExitRoom);
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    /// <summary>
    /// A scene destroyed before its state arrived has subscribed to nothing, so the action may
    /// still be null.
    /// </summary>
    protected override void OnDestroy() => unsubscribe?.Invoke();

    static void DoExitRoom()
    {
        NetworkHelper.SendExitRoom();
        CommandForTest.DisableStoryTest();
    }

    static void ZoomImage(Sprite sprite) => UIChatImage.New().Setup(sprite);

    void Subscribe(DelegateReceiver receiver)
    {
        receiver.OnUpdateDiamond += OnUpdateDiamond;
        receiver.OnBuyStoryAllEpisodeCost += OnRecvBuyStoryAllEpisodeCost;
        Services.LoadSmooth.RoomSentAgain += OnReconnected;
        // Captures the receiver that was subscribed to, so that the handlers are taken off the
        // same object.
        unsubscribe = () =>
        {
            receiver.OnUpdateDiamond -= OnUpdateDiamond;
            receiver.OnBuyStoryAllEpisodeCost -= OnRecvBuyStoryAllEpisodeCost;
            Services.LoadSmooth.RoomSentAgain -= OnReconnected;
        };
    }

    // A request for a story that was lost with the connection must not hold back the next one.
    void OnReconnected() => Services.GameState.SetIsRequestStory(false);

    void PlayMusic(SoundClip? clip)
    {
        // The clip may arrive after the reader has left, and must not start playing then.
        if (Node.IsAlive)
            BGMPlayerHelper.PlayBGM(clip);
    }

    void SetupContent(IReadOnlyList<ICommand> commands)
    {
        // Preloading can outlast the scene, whose view must then be left alone.
        if (!Node.IsAlive)
            return;
        foreach (var command in commands)
        {
            // The order of the commands is the order on the page; commands of other kinds are
            // passed over.
            if (command is LightNovelMessageCommand message)
                ui.AddMessage(message.Message, message.Align);
            else if (command is LightNovelImgCommand image)
                AddImage(image);
        }
        ui.BeginReading();
    }

    void AddImage(LightNovelImgCommand command)
    {
        // A picture that the preloader does not hold is left out, and the rest of the page is
        // still filled.
        if (Services.RoomResourcePreloader.Get<Sprite>(AssetGroup.Image, command.Image) is not { } picture)
            return;
        // The cast keeps the fraction: 300 by 400 gives 0.75, where whole-number division would
        // give 0.
        var size = SizeOf(command, (float)picture.Width / picture.Height);
        ui.AddImage(picture, size.X, size.Y);
    }

    // The view reports the end once.
    void OnEnd()
    {
        end = true;
        NetworkHelper.SendEndRoom();
    }

    void RequestStory(uint id)
    {
        if (Services.GameState.isRequestStory)
            return;
        Services.GameState.SetIsRequestStory(true);
        // The flag is released by this callback or by OnReconnected. Left set, it would turn away
        // later requests.
        UILoading.ShowHolding(() => Services.GameState.SetIsRequestStory(false));
        NetworkHelper.SendRequestStory(id);
    }

    void OnUpdateDiamond(uint diamond) => ui.UpdateDiamond(diamond);

    /// <summary>
    /// With a cost of 30, a balance of 30 opens the payment dialog and 29 the top-up offer; both
    /// lead to Read.
    /// </summary>
    void ChooseEpisode(int storyId, string label, string title, int cost)
    {
        GameFirebase.OpenNovelFromHamburger();
        if (cost == 0)
            Read();
        else if (Wallet.GetNonFreeDiamond() >= cost)
            Services.DialogBuilder.NewReadLightNovelDiamondPayDialog(title, cost, Read);
        else
            Services.OfferTopUp(GameType.CurrencyType.NonFreeDiamond, cost, Read);

        void Read() => NetworkHelper.SendRequestReadLightNovel((uint)storyId, label, (uint)cost);
    }

    /// <summary>
    /// Answers the request sent by the index page's unlock-all action. The price shown is the one
    /// that BuyAll checks.
    /// </summary>
    void OnRecvBuyStoryAllEpisodeCost(ulong storyId, ulong cost) =>
        Services.DialogBuilder.NewBuyStoryDialog((int)cost, () => BuyAll(storyId, cost));

    void BuyAll(ulong storyId, ulong cost)
    {
        if (Wallet.GetNonFreeDiamondIncludesStoryCurr() < (long)cost)
        {
            // A top-up leads back to the offer, not straight to the purchase, so the reader
            // confirms again.
            Services.OfferTopUp(GameType.CurrencyType.NonFreeDiamond, (int)cost, OfferAgain);
            return;
        }
        NetworkHelper.SendBuyStoryAllEpisode((uint)storyId);
        GameFirebase.NovelBuyAllComplete();

        void OfferAgain()
        {
            // The offer opens only while this key is stored, and opening it deletes the key.
            Preferences.SetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, UILightNovel.UnlockAllSource);
            OnRecvBuyStoryAllEpisodeCost(storyId, cost);
        }
    }
}
