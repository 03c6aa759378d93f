using Talevo.Story.Novel.Dialogue;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Relations;
using Talevo.Story.Script;
using Talevo.Story.Shared;

namespace Talevo.Story.Novel.Playback;

/// <summary>
/// Joins a <see cref="NovelPlayer"/> to the views and answers the dialogue box's buttons. It sends nothing: the scene's
/// state listens to its events for that.
/// </summary>
public sealed partial class NovelController
{
    const int SkipSpeed = 100;

    readonly CoreParam param;
    readonly NovelPlayer player;
    readonly List<string> novelLog = [];
    UINovel uiNovel = null!;
    UINovelBG uiNovelBG = null!;
    UINovelBG? uiNovelFG;
    UINovelCG uiNovelCG = null!;
    UINovelCharacter uiNovelCharacter = null!;
    UIFeedbackRelation? feedbackRelation;
    Component runner = null!;
    bool isSkip;

    /// <summary>Whether auto-play was on before the skip.</summary>
    bool tempAuto;

    public NovelController(CoreParam param)
    {
        this.param = param;
        player = new(
            new(
                AddLogMessage,
                Decoder.Naming(param.PlayerName),
                (commands, done) => Services.RoomResourcePreloader.Preload(commands, done),
                () => NovelAuto.IsAuto = false,
                () => isSkip
            ),
            this,
            Services.GameState
        );
    }

    /// <summary>The reader leaves a room that has ended.</summary>
    public event Action? OnExit;

    /// <summary>The reader asks to leave before the end; the action takes the reading up again if they stay.</summary>
    public event Action<Action>? OnBack;
    public event Action? OnEnd;

    /// <summary>Gives the chosen option, counted from 1.</summary>
    public event Action<uint>? OnSelectChoice;

    /// <summary>Gives the backlog, and what to call when its window closes.</summary>
    public event Action<IReadOnlyList<string>, Action>? OnOpenLog;

    public bool IsEnd => player.IsEnd;

    RoomServices Services => param.Services;
    Wallet Wallet => Services.GameState.GetWallet();

    public void SetupComponent(NovelViews views, Component runner, IReadOnlyList<StoryPlayerPlugin> plugins)
    {
        (uiNovel, uiNovelBG, uiNovelCG, uiNovelCharacter, feedbackRelation, uiNovelFG) = views;
        this.runner = runner;
        var config = param.Config;
        uiNovel.Setup(
            new()
            {
                OnOpenLog = restore => OnOpenLog?.Invoke(novelLog, restore),
                OnBack = () => (IsEnd ? OnExit : AskToLeave)?.Invoke(),
                OnClose = () => OnExit?.Invoke(),
                OnSetting = () => Services.DialogBuilder.NewSettingDialog(GameScene.VisualNovel, Services.GameState),
                OnNext = Next,
                OnSelectChoice = SelectChoice,
                OnAuto = () => NovelAuto.IsAuto = !NovelAuto.IsAuto,
                OnSkip = AskToSkip,
                IsAuto = () => NovelAuto.IsAuto,
                IsSkip = () => isSkip,
                DisableBack = !config.EnableBack,
                DisableExit = !config.EnableExit,
                DisableAuto = !config.EnableAuto,
                DisableLog = !config.EnableLog,
                Plugins = plugins,
            },
            Services
        );
    }

    public void StartPlayback() => player.StartPlayback(runner);

    public void AddHistoryCommand(string? data) => Services.GuardScript(() => player.AddHistoryCommand(data));

    public void AddDialogCommand(params string?[] data) => Services.GuardScript(() => player.AddDialogCommand(data));

    public void UpdateDiamond(uint value)
    {
        Wallet.SetDiamond(value);
        UpdateDiamondUI();
    }

    public void UpdateStoryDiamond(ulong storyId, ulong storyDiamond)
    {
        Wallet.SetDiamondStory(storyId, storyDiamond);
        UpdateDiamondUI();
    }

    // The server may speak before the scene has its views.
    public void UpdateDiamondUI() => uiNovel?.UpdateDiamond(Wallet.GetTotalDiamond());

    public void ShowFeedbackRelation(FeedbackRelationData[] datas) =>
        feedbackRelation?.Show(datas, Services.AssetsLoader);

    /// <summary>Puts back everything that would otherwise outlive the room.</summary>
    public void Cleanup()
    {
        NovelAuto.IsAuto = VNCharacterTransition.isTransitioning = false;
        if (isSkip)
            Utility.SetGameSpeed(1);
    }

    void Next()
    {
        if (param.Config.AutoExit && IsEnd)
            OnExit?.Invoke();
        else
            player.Next();
    }

    void SelectChoice(int index)
    {
        player.ChoiceMade();
        OnSelectChoice?.Invoke((uint)index + 1);
    }

    // Auto-play would read on unseen behind the question; it waits, and goes on as it was if the reader stays.
    void AskToLeave()
    {
        (tempAuto, NovelAuto.IsAuto) = (NovelAuto.IsAuto, false);
        uiNovel.AutoPlay(null);
        OnBack?.Invoke(ResumeAfterQuestion);
    }

    void AskToSkip()
    {
        (tempAuto, NovelAuto.IsAuto) = (NovelAuto.IsAuto, false);
        Services.AskToSkip(StartSkip, ResumeAfterQuestion);
    }

    void StartSkip()
    {
        // The story went on behind the question; nothing would end a skip that began at a choice or after the end.
        if (IsEnd || uiNovel.IsChoosing)
        {
            ResumeAfterQuestion();
            return;
        }
        NovelAuto.IsAuto = isSkip = true;
        Utility.SetGameSpeed(SkipSpeed);
        uiNovel.SetActiveBlocking(true);
        uiNovel.AutoPlay(null);
        GameFirebase.Skip("novel");
    }

    /// <summary>Gives auto-play back as it was before a question that the reader has said no to.</summary>
    void ResumeAfterQuestion()
    {
        NovelAuto.IsAuto = tempAuto && !IsEnd;
        uiNovel.ResumeAuto();
    }

    void StopSkip()
    {
        if (!isSkip)
            return;
        (NovelAuto.IsAuto, isSkip) = (tempAuto && !IsEnd, false);
        uiNovel.SetActiveBlocking(false);
        Utility.SetGameSpeed(1);
    }

    void AddLogMessage(NovelMessageCommand line)
    {
        if (!param.Config.EnableLog)
            return;
        var data = QueryCharacterData(line.Character);
        var text = Utility.AddColorToText(line.Message, data.MessageColor);
        novelLog.Add(Or(line.OverrideName, data.Name) + UINovelLog.NameSeparator + text);
    }

    AssetsConfig.CharacterData QueryCharacterData(string key) =>
        key == Decoder.Me
            ? Services.AssetsConfig.GetCharacterData(Or(param.AvartaId, key)) with
            {
                Name = param.PlayerName,
            }
            : Services.AssetsConfig.GetCharacterData(key);

    static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    /// <summary>Whether lines go on by themselves.</summary>
    public static class NovelAuto
    {
        public static bool IsAuto
        {
            get => Held.Of.IsAuto;
            set => Held.Of.IsAuto = value;
        }

        /// <summary>What the members above keep for the running app: each world holds its own.</summary>
        sealed class Held : WorldHeld<Held>
        {
            public bool IsAuto;
        }
    }

    /// <param name="AutoExit">Leaves the room as soon as it has ended.</param>
    public sealed record Config(
        bool EnableLog = true,
        bool EnableAuto = true,
        bool EnableBack = true,
        bool EnableExit = true,
        bool AutoExit = false
    );

    /// <param name="AvartaId">The character that the key "me" stands for.</param>
    /// <param name="SaveCheckpoint">Called once the room has ended at a checkpoint.</param>
    public sealed record CoreParam(
        RoomServices Services,
        string PlayerName,
        string? AvartaId,
        Config Config,
        Action SaveCheckpoint
    );
}
