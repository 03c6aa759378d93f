namespace Talevo.Engine.Widgets;

/// <summary>The base of everything that is pressed: it follows the pointer and the focus, and shows the resulting state.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, IFocusable, IKeyHandler
{
    bool hovered;
    bool pressed;
    bool focused;

    /// <summary>The control's own switch; see also <see cref="IsInteractable"/>.</summary>
    public bool Interactable
    {
        get;
        set => SetAndShow(ref field, value);
    } = true;

    public ControlTransition Transition
    {
        get;
        set => SetAndShow(ref field, value);
    } = ControlTransition.Tint;

    /// <summary>The graphic that is tinted or given another sprite.</summary>
    public Graphic? Target
    {
        get;
        set => SetAndShow(ref field, value);
    }

    public StateTints Tints
    {
        get;
        set => SetAndShow(ref field, value);
    } = StateTints.Default;
    public PerState<Sprite?> Sprites
    {
        get;
        set => SetAndShow(ref field, value);
    }

    /// <summary>The clips that the node's <see cref="Animator"/> plays.</summary>
    public PerState<string> Triggers { get; set; } = new("Normal", "Highlighted", "Pressed", "Selected", "Disabled");

    /// <summary>Raised with the state whenever it is shown: on a change, and when the control is enabled.</summary>
    public Signal<ControlState> StateShown { get; } = new();

    /// <summary>Whether neither its own switch nor a group above has turned it off.</summary>
    public bool IsInteractable => Interactable && AlphaGroup.Allows(Node);

    public ControlState State { get; private set; }

    bool IFocusable.CanFocus => IsInteractable;
    Cursor IHoverHandler.Cursor => IsInteractable ? Cursor.Hand : Cursor.Arrow;

    protected bool CanAct => IsRunning && IsInteractable;

    ControlState WantedState =>
        !IsInteractable ? ControlState.Disabled
        : pressed ? ControlState.Pressed
        : hovered ? ControlState.Highlighted
        : focused ? ControlState.Selected
        : ControlState.Normal;

    public virtual void OnPress(PointerEvent e) => Track(ref pressed, e.Button == PointerButton.Left);

    public virtual void OnRelease(PointerEvent e) => Track(ref pressed, false);

    public virtual void OnClick(PointerEvent e) { }

    /// <summary>Enter or Space while the control has the focus.</summary>
    public virtual void OnSubmit() { }

    public virtual bool OnKey(KeyEvent e)
    {
        if (e.Key is not (Key.Enter or Key.Space) || !IsInReach())
            return false;
        OnSubmit();
        return true;
    }

    void IHoverHandler.OnHover(bool inside) => Track(ref hovered, inside);

    void IFocusable.OnFocusChanged(bool hasFocus) => Track(ref focused, hasFocus);

    protected override void OnEnable() => Show(instant: true);

    protected override void OnDisable() => hovered = pressed = focused = false;

    /// <summary>A control keeps the focus under the dialog it opened; the keys must not get past that dialog.</summary>
    protected bool IsInReach() =>
        Focus.Current == Node && Pointer.HitAt(Node.ScreenRect.Center)?.IsWithin(Node) == true;

    void Track(ref bool flag, bool value)
    {
        flag = value;
        if (IsRunning && WantedState != State)
            Show(instant: false);
    }

    void SetAndShow<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        if (IsRunning)
            Show(instant: true);
    }

    void Show(bool instant)
    {
        State = WantedState;
        if (Transition == ControlTransition.Tint)
            Target?.FadeTint(Tints[State], instant ? 0 : Tints.FadeTime);
        else if (Transition == ControlTransition.Sprite)
            (Target as Image)?.OverrideSprite = Sprites[State];
        else if (Transition == ControlTransition.Animation)
            Node.Get<Animator>()?.Play(Triggers[State]);
        StateShown.Invoke(State);
    }
}
