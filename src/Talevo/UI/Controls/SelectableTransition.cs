using SkiaSharp;

namespace Talevo.UI.Controls;

/// <summary>Lets the control on its node drive several tints, sprite swaps and shown or hidden nodes at once.</summary>
public sealed class SelectableTransition : Component
{
    // The control is given these tints only so that the detector can tell its states apart.
    static readonly PerState<Color> StateCodes = new(
        Color.White,
        new(1, 0, 0),
        new(0, 1, 0),
        Color.Clear,
        new(0, 0, 1)
    );

    public List<TransitionEntry>? transitionList;

    /// <summary>The states that are told apart; a selected control counts as normal.</summary>
    public enum TransitionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    /// <summary>What an entry does to its targets.</summary>
    public enum TransitionType
    {
        TintColor,
        ChangeSprite,
        ActiveObject,
    }

    public List<TransitionEntry> Transitions
    {
        get => transitionList ??= [];
        set => transitionList = value;
    }

    public void OnChangeState(TransitionState state) => Transitions.ForEach(entry => entry.Apply(state));

    protected override void OnCreate()
    {
        var detector = new Node(nameof(GraphicDetector)) { Scale = Vector2.Zero }
            .With(new LayoutSize { Ignore = true })
            .Spawn(Node)
            .Attach(new GraphicDetector());
        detector.OnTransition += OnChangeState;
        var control = Node.Require<Control>();
        (control.Transition, control.Tints, control.Target) = (
            ControlTransition.Tint,
            new(StateCodes, FadeTime: 0),
            detector
        );
    }

    /// <summary>Stands in as a control's target and reads the control's state from the tint it is asked to take.</summary>
    public sealed class GraphicDetector : Graphic
    {
        public event Action<TransitionState>? OnTransition;

        public override void FadeTint(Color to, float seconds, bool realTime = true) =>
            OnTransition?.Invoke(
                to == StateCodes.Highlighted ? TransitionState.Highlighted
                : to == StateCodes.Pressed ? TransitionState.Pressed
                : to == StateCodes.Disabled ? TransitionState.Disabled
                : TransitionState.Normal
            );

        protected override void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint) { }
    }
}
