using Talevo.Story.Exit;
using Talevo.Story.Novel.Playback;
using Talevo.Story.Shared;

namespace Talevo.Story.Novel;

/// <summary>A visual-novel room's exchanges with the server: its dialogue, the reader's choices, its end and the way out.</summary>
public sealed class SceneNovelState : ISceneState
{
    readonly StateParam param;
    readonly NovelController novelController;
    readonly RoomExit exit;
    readonly HistoryChunks history = new();

    /// <summary>Dialogue that arrived before what precedes it in the story; null once that has gone to the player.</summary>
    List<string>? early = [];

    public SceneNovelState(StateParam param)
    {
        this.param = param;
        exit = new(Services, param.RoomName, ExitManner.Novel);
        novelController = new(
            new(
                Services,
                param.PlayerName,
                param.AvatarId,
                new(EnableBack: !param.DisbleBack),
                // The player reports the checkpoint after the end, so the exit hears of it after the end was sent.
                () => exit.FoundCheckpoint()
            )
        );
        novelController.OnSelectChoice += index =>
            Services.LoadSmooth.OnSelectChoice(index, NetworkHelper.SendNovelChoice);
        novelController.OnBack += stay => OnBack?.Invoke(() => exit.ExitRoom(ignoreImageOnExit: true), stay);
        novelController.OnExit += () => exit.ExitRoom();
        novelController.OnOpenLog += (log, close) => OnLog?.Invoke(log, close);
        novelController.OnEnd += EndRoom;

        // A video's reward can open this room before the spinner that waits for it has come up.
        Services.RoomResourcePreloader.OnLoaded += UILoading.Close;
        Services.LoadSmooth.RoomSentAgain += AskForHistoryAgain;
        Subscribe(Services.Receiver);
    }

    /// <summary>The reader asks to leave before the end; the first action leaves, the second goes on reading.</summary>
    public event Action<Action, Action>? OnBack;

    /// <summary>The backlog, and what to call when its window closes.</summary>
    public event Action<IReadOnlyList<string>, Action>? OnLog;

    public RoomServices Services => param.Services;

    /// <summary>When the room's message brought no dialogue, the server sends history and dialogue after the acknowledgement.</summary>
    public bool IsRecvCurrentDialog => !string.IsNullOrWhiteSpace(param.CurrentDialog);

    Wallet Wallet => Services.GameState.GetWallet();

    public void SceneLoaded()
    {
        novelController.AddHistoryCommand(param.PreviousDialog);
        novelController.AddDialogCommand(param.CurrentDialog);
        if (IsRecvCurrentDialog)
            AddEarlyDialogue();
        NetworkHelper.SendSceneNovelAck();
    }

    public void SetupNovelComponent(NovelViews views, Component runner)
    {
        novelController.SetupComponent(views, runner, param.Plugins);

        // Diamonds bought for an open choice show in its counter at once.
        Wallet.SubscribeOnDiamondUpdate(OnDiamondUpdate);
    }

    public void StartPlayback() => novelController.StartPlayback();

    public void Cleanup()
    {
        novelController.Cleanup();
        exit.Dispose();
        Services.LoadSmooth.RoomSentAgain -= AskForHistoryAgain;
        Unsubscribe(Services.Receiver);
        foreach (var plugin in param.Plugins)
            plugin.Cleanup();
        Wallet.UnsubscribeOnDiamondUpdate(OnDiamondUpdate);
        Wallet.Cleanup();
    }

    void Subscribe(DelegateReceiver receiver)
    {
        receiver.OnNovelDialog += OnRecvNovelDialog;
        receiver.OnPreviousDialogV2 += OnRecvPreviousDialog;
        receiver.OnUpdateDiamond += novelController.UpdateDiamond;
        receiver.OnUpdateStoryCurrencies += OnRecvStoryCurrencies;
        receiver.OnFeedbackRelation += novelController.ShowFeedbackRelation;
    }

    void Unsubscribe(DelegateReceiver receiver)
    {
        receiver.OnNovelDialog -= OnRecvNovelDialog;
        receiver.OnPreviousDialogV2 -= OnRecvPreviousDialog;
        receiver.OnUpdateDiamond -= novelController.UpdateDiamond;
        receiver.OnUpdateStoryCurrencies -= OnRecvStoryCurrencies;
        receiver.OnFeedbackRelation -= novelController.ShowFeedbackRelation;
    }

    void OnRecvNovelDialog(string dialog)
    {
        if (early is null)
            novelController.AddDialogCommand(dialog);
        else
            early.Add(dialog);
    }

    void OnRecvPreviousDialog(string dialog, uint index, uint count)
    {
        if (history.Add(dialog, index, count) is not { } whole)
            return;
        novelController.AddHistoryCommand(whole);
        AddEarlyDialogue();
        StartPlayback();
    }

    // The acknowledgement is what makes the server send the pieces; those that came already are ignored.
    void AskForHistoryAgain()
    {
        if (early is null)
            return;
        early.Clear();
        NetworkHelper.SendSceneNovelAck();
    }

    void AddEarlyDialogue()
    {
        early?.ForEach(dialog => novelController.AddDialogCommand(dialog));
        early = null;
    }

    void OnDiamondUpdate(long total) => novelController.UpdateDiamondUI();

    void OnRecvStoryCurrencies(ulong storyId, StoryCurrencies currencies)
    {
        if (storyId == exit.StoryId)
            novelController.UpdateStoryDiamond(storyId, currencies.diamond);
    }

    void EndRoom()
    {
        Services.PreloadNextRoomAd();
        exit.ImageOnExitList = novelController.ImageOnExitList;
        exit.SendEndRoom();
        param.LocalStoryStateHelper?.ExitRoom();
    }

    /// <param name="RoomName">The room's label.</param>
    /// <param name="PreviousDialog">The part of the room that has been read.</param>
    /// <param name="AvatarId">The character that stands for the reader.</param>
    public sealed record StateParam(
        RoomServices Services,
        string PlayerName,
        string RoomName,
        string PreviousDialog,
        string CurrentDialog,
        string AvatarId
    )
    {
        /// <summary>Leaves the back button out.</summary>
        public bool DisbleBack { get; init; }

        // Only the story preview gives these two.
        public IReadOnlyList<StoryPlayerPlugin> Plugins { get; init; } = [];
        public IStoryProgress? LocalStoryStateHelper { get; init; }
    }
}
