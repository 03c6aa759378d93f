/*
 * Runs a chat room from the moment its state arrives until it is destroyed. OnRecvState builds the
 * player, the exit and the view, subscribes to server and wallet events, and starts the story,
 * after the tutorial if that has to be shown first. From then on the player hands commands to
 * Execute, which has the presenter show them and passes endings on to the exit. In the other
 * direction, the view's callbacks drive the player, send choices and open dialogs. OnDestroy
 * undoes the subscriptions made here.
 */
using Talevo.Story.Chat.View;
using Talevo.Story.Exit;
using Talevo.Story.Loading;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Relations;
using Talevo.Story.Script;
using Talevo.Story.Shared;
using Talevo.Story.Widgets;
using Talevo.Tools.Diagnostics;
using Talevo.Tools.Driver;

namespace Talevo.Story.Chat;

/// <summary>The chat room's scene: it joins the player to the view, and turns the reader's actions into requests.</summary>
public sealed class SceneChat2 : Component, ISceneStateReceiver<SceneChatState>
{
    public const string SceneName = "Chat2";

    /// <summary>Where relation toasts arrive, as a share of their view's height.</summary>
    const float FeedbackAnchor = 0.15f;

    /// <summary>The foot of the screen, which the toasts leave to the newest messages.</summary>
    const float FeedbackClearance = 560;

    /// <summary>
    /// Stays null until OnRecvState, and OnDestroy takes that null as the sign that nothing was set
    /// up.
    /// </summary>
    SceneChatState state = null!;
    SceneFadeUp sceneFadeUp = null!;
    UIChat chat = null!;
    UIFeedbackRelation feedbackRelation = null!;
    ChatPresenter presenter = null!;
    ChatPlayer player = null!;
    RoomExit exit = null!;

    RoomServices Services => state.Services;
    Wallet Wallet => Services.GameState.GetWallet();

    public static void LoadScene(SceneChatState.Param param)
    {
        param.Services.GameState.WatchAdsReset();
        SceneLoader.LoadScene(SceneName, new SceneChatState(param));
    }

    /// <summary>
    /// The order matters. Services reads the state, so that is stored first; the view asks the
    /// player whether it is paused while it is being set up, so the player exists before
    /// SetupScene; and the event handlers use the view, so they are subscribed after it.
    /// </summary>
    public void OnRecvState(SceneChatState state)
    {
        this.state = state;
        state.SceneLoaded();
        // SceneLoaded puts a new queue into CommandHistory, so a player built before that call
        // would hold the old, empty one. CommandBuffer remains the same queue, so dialogue that
        // arrives later reaches the player through it. The balloon speed is passed as a method,
        // not as a value read once.
        player = new(state.CommandHistory, state.CommandBuffer, Execute, Services.GameState.GetChatBalloonSpeed);
        exit = new(Services, state.Room.RoomName, ExitManner.Chat);
        SetupScene();
        SetupPacketReceiver();
        NetworkHelper.SendRequestStoryId();
        StartAfterTutorial();
    }

    protected override void OnCreate() => sceneFadeUp = Utility.NewSceneFadeUp();

    protected override void OnDestroy()
    {
        if (state is null)
            return;
        state.Cleanup();
        exit.Dispose();
        Services.Receiver.OnUpdateDiamond -= OnUpdateDiamond;
        Services.Receiver.OnFeedbackRelation -= OnRecvFeedbackRelation;
        Wallet.UnsubscribeOnDiamondUpdate(UpdateDiamondUI);
        Wallet.UnsubscribeOnDiamondStoryUpdate(OnUpdateStoryCurrencies);
    }

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new SceneChat2(), Theme.Ground)];

    void SetupScene()
    {
        sceneFadeUp.StartFade();
        var theme = Services.AssetsConfig.GetChatThemeData(state.Room.Theme);
        // The screen type picks the template: "noBox" gives the path ending in "-noBox". A type
        // without a template falls back to "-default" below.
        var screen = $"{ChatTemplates.UIChatPath}-{theme.ScreenType}";
        feedbackRelation = Templates.Instantiate<UIFeedbackRelation>(UIFeedbackRelation.TemplatePath);
        feedbackRelation.Setup(FeedbackAnchor);
        feedbackRelation.Node.Fill(new(0, 0, 0, FeedbackClearance));
        Services.PreloadNextRoomAd();
        chat = Templates.Instantiate<UIChat>(Templates.Has(screen) ? screen : ChatTemplates.UIChatPath + "-default");
        chat.Setup(ViewCallbacks(), Services);
        chat.Node.Get<UIChatTheme>()?.Setup(theme, Services.AssetsLoader, Services.ResourceLoader);
        presenter = new(state.Room, theme, chat, Templates.Instantiate<UINovelCG>(UINovelCG.TemplatePath));
        Services.AssetsLoader.LoadBGM(
            "bgm-chat",
            clip =>
            {
                // The clip can arrive after the reader has left, when there is no live scene to
                // play it in.
                if (IsAlive)
                    presenter.PlayDefaultMusic(clip);
            }
        );
    }

    /// <summary>
    /// OnTap binds to the player's method right here, so the player must already exist. The lambdas
    /// look up player and exit when they are called.
    /// </summary>
    UIChat.Param ViewCallbacks() =>
        new(
            state.Room.RoomName,
            OnSendCallback: SendChoice,
            OnBackCallback: AskToLeave,
            OnEndCallback: () => exit.ExitRoom(),
            OnPauseCallback: () => player.IsPaused = !player.IsPaused,
            OnTap: player.PlayOneCommand,
            OnSkip: AskToSkip,
            OnSetting: () => Services.DialogBuilder.NewSettingDialog(GameScene.Chat, Services.GameState),
            OnSetPauseCallback: pause => player.IsPaused = pause,
            OnZoomCallback: picture => UIChatImage.New().Setup(picture),
            IsPause: () => player.IsPaused
        );

    void SetupPacketReceiver()
    {
        Services.Receiver.OnUpdateDiamond += OnUpdateDiamond;
        Services.Receiver.OnFeedbackRelation += OnRecvFeedbackRelation;
        Wallet.SubscribeOnDiamondUpdate(UpdateDiamondUI);
        Wallet.SubscribeOnDiamondStoryUpdate(OnUpdateStoryCurrencies);
    }

    /// <summary>
    /// The key contains the user id, so each account on a device sees the tutorial once. Its
    /// callback stores the key before starting play; the preview and story tests start at once and
    /// store nothing.
    /// </summary>
    void StartAfterTutorial()
    {
        var key = Const.CHAT_TUTORIAL_KEY + Services.GameState.GetUserId();
        if (Preferences.Has(key) || Services.IsPreview || CommandForTest.enableStoryTest)
        {
            state.RequestStart(StartPlay);
            return;
        }
        Services.DialogBuilder.NewTutorial(
            TutorialType.Chat,
            () =>
            {
                Preferences.SetInt(key, 1);
                state.RequestStart(StartPlay);
            }
        );
    }

    void StartPlay() => StartRoutine(player.PlayAuto());

    /// <summary>
    /// The presenter gets the command first, whatever its kind. The exit then needs telling about
    /// two kinds: pictures to show on leaving, and an end or checkpoint, which is reported to the
    /// server side through SendEndRoom.
    /// </summary>
    void Execute(ICommand command, bool play)
    {
        presenter.Show(command, play);
        if (command is ImageOnExit pictures)
            SetImageOnExit(pictures);
        else if (command is EndRoomCommand or CheckpointCommand)
        {
            exit.SendEndRoom(atCheckpoint: command is CheckpointCommand);
            StartRoutine(CommandForTest.OnChatEnd());
        }
    }

    /// <summary>
    /// Replaces the whole list, so a later command overrides the pictures of an earlier one. Names
    /// are looked up in the room's preloaded images.
    /// </summary>
    void SetImageOnExit(ImageOnExit imageOnExit) =>
        exit.ImageOnExitList = [
            .. imageOnExit.Image.Select(name => state.StoryResourcePreloader.Get<Sprite>(AssetGroup.Image, name)),
        ];

    /// <summary>
    /// The view counts options from 0 and the request from 1, so the first option, index 0, goes
    /// out as 1. The number is sent as a byte, which holds it up to index 254.
    /// </summary>
    void SendChoice(uint index)
    {
        player.ChoiceSent();
        Services.LoadSmooth.OnSelectChoice(index, choice => NetworkHelper.SendChatChoice((byte)(choice + 1)));
        DebugLog.Log(DebugLog.LogType.SEND_CHOICE, $"chat send choice {index + 1}");
    }

    // The view has paused the room before either question, and it stays paused whatever the answer.
    void AskToLeave()
    {
        if (player.IsEnded)
            exit.ExitRoom();
        else
            Services.AskToLeave(() => exit.ExitRoom());
    }

    void AskToSkip() =>
        Services.AskToSkip(() =>
        {
            player.PlayAllCurrentCommand();
            GameFirebase.Skip("chat");
        });

    void OnUpdateDiamond(uint diamond) => Wallet.SetDiamond(diamond);

    void OnUpdateStoryCurrencies(ulong storyId, long diamonds) => UpdateDiamondUI(diamonds);

    /// <summary>
    /// The argument is ignored, because the counter shows the wallet's total and not the one
    /// balance that has changed. Both wallet subscriptions end up here.
    /// </summary>
    void UpdateDiamondUI(long _) => chat.UpdateDiamond(Wallet.GetTotalDiamond());

    void OnRecvFeedbackRelation(FeedbackRelationData[] feedbacks) =>
        feedbackRelation.Show(feedbacks, Services.AssetsLoader);
}
