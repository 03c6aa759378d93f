/*
 * Turns a control's state into one visible change on a set of graphics: a tint, a sprite or the
 * visibility of their nodes. Apply first maps the state to a tint or sprite key and a visibility
 * flag, then uses whichever of them TransitionType calls for on each target.
 */
using static Talevo.UI.Controls.SelectableTransition;

namespace Talevo.UI.Controls;

/// <summary>One effect of a <see cref="SelectableTransition"/>.</summary>
public record struct TransitionEntry(
    TransitionType TransitionType,
    StateTints Color,
    PerState<Sprite?> Sprite = default,
    ActiveState Active = default,
    GraphicTargets Target = default
)
{
    public static TransitionEntry DefaultValue => New(TransitionType.TintColor);

    /// <summary>
    /// Leaves Target at its default, so Apply does nothing until graphics are given.
    /// </summary>
    public static TransitionEntry New(TransitionType type) => new(type, StateTints.Default);

    internal readonly void Apply(TransitionState state)
    {
        // A state without an arm of its own is treated as Normal.
        var (shown, active) = state switch
        {
            TransitionState.Highlighted => (ControlState.Highlighted, Active.highlightedActive),
            TransitionState.Pressed => (ControlState.Pressed, Active.pressedActive),
            TransitionState.Disabled => (ControlState.Disabled, Active.disabledActive),
            _ => (ControlState.Normal, Active.normalActive),
        };
        // Targets is null in a default GraphicTargets, hence the empty fallback.
        foreach (var graphic in Target.Targets ?? [])
        {
            if (TransitionType == TransitionType.TintColor)
                graphic.FadeTint(Color[shown], Color.FadeTime);
            else if (TransitionType == TransitionType.ChangeSprite)
                (graphic as Image)?.OverrideSprite = shown == ControlState.Normal ? null : Sprite[shown];
            else
                graphic.Node.Active = active;
        }
    }
}

/// <summary>In which states a node is shown.</summary>
public readonly record struct ActiveState(
    bool normalActive,
    bool highlightedActive,
    bool pressedActive,
    bool disabledActive
);

/// <summary>The graphics that an entry acts on.</summary>
public readonly record struct GraphicTargets(params Graphic[]? Targets);
