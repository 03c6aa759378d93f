namespace Talevo.Engine.Widgets;

/// <summary>A value between two ends, shown from left to right. With its input switched off it is a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    const float KeyStepShare = 0.05f;

    bool silent;

    /// <summary>Raised whenever the value changes, also from code.</summary>
    public Signal<float> Changed { get; } = new();

    /// <summary>Covers its parent from the left as far as the value.</summary>
    public Node? Fill { get; set; }

    /// <summary>Moves along its parent, which is also the track that the pointer is measured on.</summary>
    public Node? Handle { get; set; }

    public float Min
    {
        get;
        set => SetEnd(ref field, value);
    }
    public float Max
    {
        get;
        set => SetEnd(ref field, value);
    } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            var wanted = float.IsNaN(value) ? Min : value;
            field = Math.Max(Min, Math.Min(wanted, Max));
            ShowValue();
            if (field != before && !silent)
                Changed.Invoke(field);
        }
    }

    /// <summary>The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Normalized
    {
        get => Max > Min ? (Value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetWithoutNotice(float value)
    {
        silent = true;
        Value = value;
        silent = false;
    }

    // Not on the press: that may be the start of scrolling the page around the slider.
    public override void OnClick(PointerEvent e) => Follow(e);

    public override bool OnKey(KeyEvent e)
    {
        if (e.Key is not (Key.Left or Key.Right) || !CanAct || !IsInReach())
            return false;
        Value += (e.Key == Key.Left ? -1 : 1) * (Max - Min) * KeyStepShare;
        return true;
    }

    bool IDragHandler.WantsDrag(PointerEvent e) => CanAct && e.Direction == Axis.Horizontal;

    void IDragHandler.OnDrag(PointerEvent e) => Follow(e);

    protected override void OnCreate() => ShowValue();

    void SetEnd(ref float end, float value)
    {
        end = value;
        Value = Value;
    }

    void Follow(PointerEvent e)
    {
        var track = Handle?.Parent ?? Fill?.Parent ?? Node;
        if (CanAct && e.Button == PointerButton.Left && track.Width > 0)
            Normalized = track.ToDrawingSpace(e.Position).X / track.Width;
    }

    void ShowValue()
    {
        var share = Normalized;
        if (Fill is not null && Fill.AnchorMax.X != share)
            Fill.Anchor(Vector2.Zero, new(share, 1));
        if (Handle is not null && Handle.AnchorMin.X != share)
            Handle.Anchor(Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }
}
