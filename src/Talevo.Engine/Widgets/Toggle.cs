namespace Talevo.Engine.Widgets;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Control
{
    bool silent;

    /// <summary>Raised whenever the value changes, also from code.</summary>
    public Signal<bool> Changed { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnMark { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowMarks();
            if (value)
                Group?.TurnOffAllBut(this);
            if (!silent)
                Changed.Invoke(value);
        }
    }

    ToggleGroup? Group => Node?.GetInParents<ToggleGroup>();

    public void SetWithoutNotice(bool on)
    {
        silent = true;
        IsOn = on;
        silent = false;
    }

    public override void OnClick(PointerEvent e)
    {
        if (e.Button == PointerButton.Left)
            Flip();
    }

    public override void OnSubmit() => Flip();

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMarks();
    }

    void Flip()
    {
        if (CanAct && (!IsOn || Group is null))
            IsOn = !IsOn;
    }

    void ShowMarks()
    {
        OnMark?.Active = IsOn;
        OffMark?.Active = !IsOn;
    }
}

/// <summary>Lets only one of the toggles below its node be on.</summary>
public sealed class ToggleGroup : Component
{
    internal void TurnOffAllBut(Toggle chosen)
    {
        foreach (var toggle in Node.AllInChildren<Toggle>(includeInactive: true).Where(it => it != chosen).ToArray())
            toggle.IsOn = false;
    }
}
