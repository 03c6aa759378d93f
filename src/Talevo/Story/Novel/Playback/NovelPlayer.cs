using Talevo.Story.Loading;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Script;

namespace Talevo.Story.Novel.Playback;

/// <summary>Plays a visual novel's commands in story order, at most one in a frame. It knows no view and no server.</summary>
public sealed class NovelPlayer
{
    readonly Function function;
    readonly INovelCallback callback;
    readonly GameState gameState;
    readonly DialogueFeed feed;
    readonly Queue<ICommand> commandBuffer = [];
    bool started;
    bool waitNext;
    bool waitFade;
    bool waitChoice;

    public NovelPlayer(Function function, INovelCallback callback, GameState gameState)
    {
        (this.function, this.callback, this.gameState) = (function, callback, gameState);
        feed = new(function.PreloadResourceFunc, Append);
        feed.Start([]);
    }

    /// <summary>Whether the end of the room or a checkpoint has been played; nothing is played after that.</summary>
    public bool IsEnd { get; private set; }

    // A skip runs so fast that it would otherwise stack the next swap on top of a running one.
    bool IsHeld => waitNext || waitFade || waitChoice || (function.IsSkip() && VNCharacterTransition.isTransitioning);

    public void StartPlayback(Component runner)
    {
        if (started)
            return;
        started = true;
        runner.StartRoutine(Run());
    }

    /// <summary>Puts what was read before into the backlog, and sets the stage as that left it.</summary>
    /// <exception cref="FormatException">The script does not decode.</exception>
    public void AddHistoryCommand(string? data)
    {
        var stage = new NovelCommand();
        foreach (var command in Decode(data))
        {
            AddLog(command);
            stage.AssignCommand(command);
        }
        stage.SetupCommand();
        feed.Add(stage.GetCommand());
    }

    /// <exception cref="FormatException">One of the scripts does not decode.</exception>
    public void AddDialogCommand(params string?[] data) => AddDialogCommand([.. data.SelectMany(Decode)]);

    public void AddDialogCommand(IReadOnlyList<ICommand> command) => feed.Add(command);

    /// <summary>Goes on after a message.</summary>
    public void Next() => waitNext = false;

    /// <summary>Goes on after a choice. Only the story preview has commands waiting behind one.</summary>
    public void ChoiceMade() => waitChoice = false;

    ICommand[] Decode(string? data) => Decoder.NovelDecode(data, function.ExcuteFunctionInMessageFunc);

    void Append(IReadOnlyList<ICommand> commands)
    {
        foreach (var command in commands)
            commandBuffer.Enqueue(command);
    }

    void AddLog(ICommand command)
    {
        if (command is NovelMessageCommand message)
            function.LogMessage(message);
    }

    float GetCalcuratedDelayTime(float originDelayTime) => originDelayTime / gameState.GetNovelDelayDevider();

    IEnumerator<Wait> Run()
    {
        while (!IsEnd)
        {
            if (!IsHeld && commandBuffer.TryDequeue(out var command))
            {
                AddLog(command);
                if (command is DelayCommand pause)
                    yield return Wait.Seconds(GetCalcuratedDelayTime(function.IsSkip() ? 0 : pause.Delay));
                else
                    Log.Guard(() => Dispatch(command));
            }
            yield return Wait.NextFrame;
        }
    }

    void Dispatch(ICommand command)
    {
        switch (command)
        {
            case LayerCommand { IsEmpty: true } layer:
                Clear(layer);
                break;
            case LayerCommand layer:
                Show(layer);
                break;
            case NovelMessageCommand message:
                waitNext = true;
                callback.ShowMessageCallback(message.Character, message.Message, message.OverrideName);
                break;
            case NovelHideMessageCommand:
                callback.HideMessageCallback();
                break;
            case NovelChoiceCommand choice:
                waitChoice = true;
                callback.ShowChoiceCallback(choice.Character, choice.Choice);
                break;
            case SoundCommand sound when !function.IsSkip():
                callback.PlaySoundFxCallback(AssetGroup.Sound, sound.Sound);
                break;
            case ShakeCommand { Shake: ShakeCommand.Position.Me }:
                callback.ShakeMeCallback();
                break;
            case ShakeCommand shake:
                callback.ShakeCallback((int)shake.Shake);
                break;
            case ImageOnExit pictures:
                callback.SetImageOnExit(AssetGroup.Image, pictures.Image);
                break;
            case EndRoomCommand:
                End();
                break;
            case CheckpointCommand:
                End();
                callback.ShowSaveCheckpoint();
                break;
        }
    }

    void Show(LayerCommand layer)
    {
        switch (layer)
        {
            case BGCommand it:
                callback.SetBGCallback(AssetGroup.BG, it.BG);
                break;
            case FGCommand it:
                callback.SetFGCallback(AssetGroup.FG, it.FG);
                break;
            case FGMiniCommand it:
                callback.SetFGMiniCallback(AssetGroup.FGMini, it.FGMini);
                break;
            case CGCommand it:
                callback.SetCGCallback(AssetGroup.CG, it.CG, it.Fade, it.Sound);
                break;
            case NovelImageCommand it:
                callback.SetImageCallback(AssetGroup.Image, it.Image, HoldForFade());
                break;
            case NovelCharacterCommand it:
                callback.SetCharacterCallback((int)it.PositionSlot, it.Character, it.Act, it.Transition);
                break;
            case MusicCommand it:
                callback.SetMusicCallback(AssetGroup.Music, it.Music);
                break;
        }
    }

    void Clear(LayerCommand layer)
    {
        switch (layer)
        {
            case BGCommand:
                callback.RemoveBGCallback();
                break;
            case FGCommand:
                callback.RemoveFGCallback();
                break;
            case FGMiniCommand:
                callback.RemoveFGMiniCallback();
                break;
            case CGCommand it:
                callback.RemoveCGCallback(it.Fade);
                break;
            case NovelImageCommand:
                callback.RemoveImageCallback(HoldForFade());
                break;
            case NovelCharacterCommand it:
                callback.RemoveCharacterCallback((int)it.PositionSlot);
                break;
            case MusicCommand:
                callback.RemoveMusicCallback();
                break;
        }
    }

    Action HoldForFade()
    {
        waitFade = !function.IsSkip();
        return () => waitFade = false;
    }

    void End()
    {
        IsEnd = true;
        function.StopAuto();
        callback.EndCallback();
    }

    /// <summary>The services that a player asks of its owner.</summary>
    /// <param name="LogMessage">Adds a line to the backlog.</param>
    /// <param name="ExcuteFunctionInMessageFunc">The filter for the texts of a script.</param>
    /// <param name="PreloadResourceFunc">Loads what some commands name, then calls back; nothing is played before.</param>
    public sealed record Function(
        Action<NovelMessageCommand> LogMessage,
        Func<string, string> ExcuteFunctionInMessageFunc,
        Action<IReadOnlyList<ICommand>, Action> PreloadResourceFunc,
        Action StopAuto,
        Func<bool> IsSkip
    );
}
