namespace Talevo.Engine.Widgets;

/// <summary>The positions that scrolled content may rest at along one axis, and how it moves at and past them.</summary>
/// <param name="Min">The lowest resting position.</param>
/// <param name="Max">The highest; equal to <paramref name="Min"/> when the content fits its view.</param>
/// <param name="ViewSize">The view's length along the axis.</param>
readonly record struct ScrollRange(float Min, float Max, float ViewSize)
{
    const float Friction = 2.4f;
    const float RestSpeed = 8;
    const float ReturnTime = 0.09f;
    const float Give = 0.5f;

    public static ScrollRange Endless => new(float.MinValue, float.MaxValue, 0);

    public float Length => Max - Min;

    public float Clamp(float position) => Math.Clamp(position, Min, Max);

    /// <summary>0 at <see cref="Max"/> and 1 at <see cref="Min"/>; 0 for content that fits.</summary>
    public float Normalize(float position) => Length > 0 ? (Max - position) / Length : 0;

    public float At(float normalized) => Max - normalized * Length;

    /// <summary>Where content dragged to <paramref name="position"/> goes: past an end it lags ever further behind.</summary>
    public float Stretch(float position)
    {
        var end = Clamp(position);
        var pull = (position - end) * Give;
        return pull == 0 ? end : end + pull * ViewSize / (MathF.Abs(pull) + ViewSize);
    }

    /// <summary>One step of released content: it slows down between the ends and springs back from beyond them.</summary>
    public float Coast(float position, ref float velocity, bool elastic, float elapsed)
    {
        var end = Clamp(position);
        if (end != position)
        {
            var next = elastic ? Smoothing.Damp(position, end, ref velocity, ReturnTime, elapsed) : end;
            if (MathF.Abs(next - end) > 0.5f)
                return next;
            velocity = 0;
            return end;
        }

        velocity *= MathF.Exp(-Friction * elapsed);
        if (MathF.Abs(velocity) < RestSpeed)
            velocity = 0;
        position += velocity * elapsed;
        if (elastic || Clamp(position) == position)
            return position;
        velocity = 0;
        return Clamp(position);
    }
}
