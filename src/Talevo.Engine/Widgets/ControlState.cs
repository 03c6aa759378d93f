namespace Talevo.Engine.Widgets;

/// <summary>What a control shows of the pointer and the focus.</summary>
public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}

/// <summary>How a control shows its state.</summary>
public enum ControlTransition
{
    None,
    Tint,
    Sprite,
    Animation,
}

/// <summary>One value for each state of a control.</summary>
public readonly record struct PerState<T>(T Normal, T Highlighted, T Pressed, T Selected, T Disabled)
{
    public T this[ControlState state] =>
        state switch
        {
            ControlState.Highlighted => Highlighted,
            ControlState.Pressed => Pressed,
            ControlState.Selected => Selected,
            ControlState.Disabled => Disabled,
            _ => Normal,
        };

    public PerState<T> With(ControlState state, T value) =>
        state switch
        {
            ControlState.Highlighted => this with { Highlighted = value },
            ControlState.Pressed => this with { Pressed = value },
            ControlState.Selected => this with { Selected = value },
            ControlState.Disabled => this with { Disabled = value },
            _ => this with { Normal = value },
        };
}

/// <summary>The tint of each state, a factor applied to all of them, and the time a change takes.</summary>
public readonly record struct StateTints(PerState<Color> Colors, float Multiplier = 1, float FadeTime = 0.08f)
{
    public static StateTints Default { get; } =
        new(new(Color.White, Color.Rgb(0xF4F4F4), Color.Rgb(0xE0E0E0), Color.White, Color.White.WithAlpha(0.5f)));

    public Color this[ControlState state] => Colors[state] * new Color(Multiplier, Multiplier, Multiplier, Multiplier);
}
