namespace Talevo.Engine.Animation;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    const float Overshoot = 1.7f;

    /// <summary>The share of the way covered at <paramref name="t"/>: exactly 0 at the start and 1 at the end.</summary>
    public static float At(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - MathF.Pow(1 - t, 2),
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
            Ease.OutBack => 1 + MathF.Pow(t - 1, 2) * ((Overshoot + 1) * (t - 1) + Overshoot),
            Ease.Spring => 1 - MathF.Exp(-6 * t) * MathF.Cos(2.5f * MathF.PI * t),
            _ => t,
        };

    /// <summary>Reads a name such as "easeOutExpo" or "spring".</summary>
    public static bool TryParse(string? name, out Ease ease) =>
        Enum.TryParse(name?.Replace("ease", "", StringComparison.Ordinal), ignoreCase: true, out ease);
}
