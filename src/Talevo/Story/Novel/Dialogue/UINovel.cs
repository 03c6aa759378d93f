/*
 * Connects the dialogue screen's buttons and tap area to the actions in SetupParam, and shows the
 * inset picture, effects and missing-file log. Setup has to come first, because the handlers and
 * most methods read param or services. A tap runs through Tap to Next, which completes the text,
 * turns the page or calls param.OnNext. Auto-play and skip are not stored here: the screen asks
 * IsAuto and IsSkip each time and requests changes through OnAuto and OnSkip.
 */
using Talevo.Story.Novel.Stage;
using Talevo.Story.Shared;
using Talevo.Tools.Diagnostics;
using Talevo.Tools.Driver;

namespace Talevo.Story.Novel.Dialogue;

/// <summary>The visual novel's dialogue box with its choices, its inset picture and the reader's controls.</summary>
public sealed partial class UINovel : Component
{
    public const string TemplatePath = "NewUI/NovelScreen";

    const string answerSound = "answer";
    const string novelMsgSound = "novel-msg";

    public Node buttonParent = null!;
    public Button buttonLog = null!;
    public Button buttonExit = null!;
    public Button buttonBack = null!;
    public Button buttonAuto = null!;
    public Button buttonSetting = null!;
    public Button buttonSkip = null!;

    /// <summary>Page 1 while auto-play is on.</summary>
    public PageSelecter autoSelecter = null!;

    /// <summary>Covers the controls during a skip.</summary>
    public Node blocking = null!;
    public PointerTrigger nextTapArea = null!;
    public Node mainPanel = null!;
    public Node imageContainer = null!;
    public Node effectContainer = null!;
    public FileNotFoundLog fileNotFoundLog = null!;

    SetupParam param = null!;
    RoomServices services = null!;
    Node? currentImage;
    /// <summary>
    /// Null until the loader's callback delivers the clip, so Play has to accept null.
    /// </summary>
    SoundClip? answerClip;
    SoundClip? novelMsgClip;
    int backQueueIndex = AndroidBackButton.None;

    public void Setup(SetupParam param, RoomServices services)
    {
        (this.param, this.services) = (param, services);
        // Reads the Disable flags and takes several actions straight from param, so param must be
        // assigned before this call.
        SetupButtons();
        SetActiveDiamond(false);
        services.AssetsLoader.LoadSound(answerSound, clip => answerClip = clip);
        services.AssetsLoader.LoadSound(novelMsgSound, clip => novelMsgClip = clip);
        // The action is registered to stay in the queue, since Back leaves this component in place
        // and can be called again. OnDestroy removes it by the index kept here.
        backQueueIndex = AndroidBackButton.AddAction(new(Back, RemoveFromQueue: false, Owner: Node));
        foreach (var plugin in param.Plugins)
        {
            // Setup runs before ButtonTransform is read; a plugin whose ButtonTransform is null
            // adds no button.
            plugin.Setup();
            plugin.ButtonTransform?.Spawn(buttonParent);
        }
    }

    /// <summary>Fades the inset picture over to another, or to none.</summary>
    public void ShowImage(Sprite? sprite, Action? completeCallback)
    {
        var old = currentImage;
        // currentImage changes before the fades start, so a further call made during them fades
        // out the newer picture.
        currentImage = sprite is null ? null : NovelTemplates.Inset(sprite).Spawn(imageContainer);
        // Only one path gets the callback. Going from A to B it belongs to B's fade-in, from A to
        // none to A's fade-out, and from none to none it is invoked directly below.
        if (old is not null)
            Fading.Out(old, sprite is null ? completeCallback : null);
        if (currentImage is not null)
            Fading.In(currentImage, completeCallback);
        else if (old is null)
        {
            Log.Warning("image alreay empty");
            completeCallback?.Invoke();
        }
    }

    public void RemoveImage(Action? completeCallback) => ShowImage(null, completeCallback);

    /// <summary>Leaves only the ways out. The callback is given the test driver's step for this moment.</summary>
    public void EndRoom(Action<Action>? callback)
    {
        buttonAuto.Node.Active = buttonSkip.Node.Active = nextIndicator.Active = false;
        buttonExit.Node.Active = !param.DisableExit;
        // The callback decides whether the test step runs: the controller leaves it out when the
        // room exits by itself.
        callback?.Invoke(() => StartRoutine(CommandForTest.OnNovelEnd()));
    }

    public void SetActiveBlocking(bool active) => blocking.Active = active;

    public void AddFileNotFoundLog(string keyName)
    {
        fileNotFoundLog.Show();
        fileNotFoundLog.AddLogMessage(keyName);
    }

    public void PlayEffect(IEnumerable<Node> effect)
    {
        foreach (var template in effect)
            template.Instantiate(effectContainer).OnLayer(SortingLayer.NovelEffect);
    }

    protected override void OnDestroy() => AndroidBackButton.RemoveAction(backQueueIndex);

    static void Play(SoundClip? clip) => SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Novel, clip);

    void SetupButtons()
    {
        buttonLog.Clicked.Add(OpenLog);
        buttonExit.Clicked.Add(param.OnClose);
        buttonBack.Clicked.Add(Back);
        // OnAuto is passed into AutoPlay instead of being added directly, because AutoPlay has to
        // read IsAuto after the switch to stop the old delay and update the button.
        buttonAuto.Clicked.Add(() => AutoPlay(param.OnAuto));
        buttonSetting.Clicked.Add(param.OnSetting);
        buttonSkip.Clicked.Add(Skip);
        nextTapArea.Pressed.Add(_ => Tap());
        buttonLog.Node.Active = !param.DisableLog;
        buttonAuto.Node.Active = !param.DisableAuto;
        SetShowMainPanel(true);
    }

    void Back()
    {
        if (!param.DisableBack)
            param.OnBack();
    }

    void Skip()
    {
        // A running skip is not requested twice, and an open choice cannot be skipped past.
        if (!param.IsSkip() && !IsChoosing)
            param.OnSkip();
    }

    void Tap()
    {
        Play(novelMsgClip);
        // With auto-play on, this turns it off and the same tap still reaches Next, so one tap
        // both stops auto-play and moves the message on. During a choice auto-play stays on, and
        // Next can at most complete text that is still typing.
        if (!IsChoosing)
            StopAuto();
        Next();
    }

    void OpenLog()
    {
        // Stopped first, so that messages do not move on behind the backlog. Auto-play is not
        // switched on again when the panel returns.
        StopAuto();
        SetShowMainPanel(false);
        param.OnOpenLog(() => SetShowMainPanel(true));
    }

    void SetShowMainPanel(bool set)
    {
        mainPanel.Active = set;
        // The back button is switched separately from mainPanel, and DisableBack keeps it hidden
        // even when the panel comes back.
        buttonBack.Node.Active = set && !param.DisableBack;
    }

    /// <summary>What the box reports, and which of its buttons are left out.</summary>
    public sealed record SetupParam
    {
        /// <summary>Takes the action that brings the box back when the backlog closes.</summary>
        public required Action<Action> OnOpenLog { get; init; }
        public required Action OnBack { get; init; }
        public required Action OnClose { get; init; }
        public required Action OnSetting { get; init; }
        public required Action OnNext { get; init; }

        /// <summary>Takes the option's index, from 0.</summary>
        public required Action<int> OnSelectChoice { get; init; }

        /// <summary>Switches auto-play over.</summary>
        public required Action OnAuto { get; init; }
        public required Action OnSkip { get; init; }
        /// <summary>
        /// Must give the new state as soon as OnAuto returns, because AutoPlay calls it straight
        /// afterwards to decide whether to go on.
        /// </summary>
        public required Func<bool> IsAuto { get; init; }
        public required Func<bool> IsSkip { get; init; }
        public bool DisableBack { get; init; }
        /// <summary>
        /// Applied in EndRoom, which sets the exit button's visibility from it.
        /// </summary>
        public bool DisableExit { get; init; }
        public bool DisableAuto { get; init; }
        public bool DisableLog { get; init; }
        public IReadOnlyList<StoryPlayerPlugin> Plugins { get; init; } = [];
    }
}
