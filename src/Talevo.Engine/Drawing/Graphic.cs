using SkiaSharp;

namespace Talevo.Engine.Drawing;

/// <summary>Something drawn in its node's rectangle. A node's graphics are drawn in order, below its children.</summary>
public abstract class Graphic : Component
{
    Routine? fade;

    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    /// <summary>A second colour, multiplied in, with which a control shows its state.</summary>
    public virtual Color Tint
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the pointer stops here, however transparent it is, or goes through to what lies below.</summary>
    public bool IsTarget { get; set; } = true;

    /// <summary>How far outside its rectangle it may draw.</summary>
    protected internal virtual float Overhang => 0;

    /// <summary>Changes <see cref="Tint"/> gradually, in place of a fade that is running; at once while nothing is shown.</summary>
    public virtual void FadeTint(Color to, float seconds, bool realTime = true)
    {
        fade?.Stop();
        if (seconds <= 0 || !IsRunning || Tint == to)
            Tint = to;
        else
            fade = StartRoutine(Fade(to, seconds, realTime));
    }

    public virtual void FadeTintAlpha(float alpha, float seconds, bool realTime = true) =>
        FadeTint(Tint.WithAlpha(alpha), seconds, realTime);

    /// <summary>Draws with the origin at the node's top left corner and y down, leaving the canvas as it found it.</summary>
    /// <param name="paint">A scratch paint: anti-aliased, filling, otherwise reset.</param>
    /// <param name="tint">To be multiplied into every colour: <see cref="Tint"/> and the alpha of the groups above.</param>
    protected internal abstract void Draw(SKCanvas canvas, SKPaint paint, SKRect bounds, Color tint);

    IEnumerator<Wait> Fade(Color to, float seconds, bool realTime)
    {
        var from = Tint;
        try
        {
            for (var elapsed = 0f; elapsed < seconds; elapsed += realTime ? Time.RealDelta : Time.Delta)
            {
                Tint = Color.Lerp(from, to, elapsed / seconds);
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // A graphic hidden in mid-fade must not come back half faded.
            if (!IsRunning)
                Tint = to;
        }
        Tint = to;
    }
}
