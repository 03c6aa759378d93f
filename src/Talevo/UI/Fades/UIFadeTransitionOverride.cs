/*
 * Keeps four values in one shared Held, which the static properties read and write;
 * UIFadeTransition takes them up when a slide starts. An instance has no state of its own.
 */
namespace Talevo.UI.Fades;

/// <summary>App-wide directions and times for every sliding page; making one sets them. None and 0 leave a page its own.</summary>
public sealed class UIFadeTransitionOverride
{
    /// <summary>
    /// Replaces all four values, so None or 0 here also clears one set earlier.
    /// </summary>
    public UIFadeTransitionOverride(
        Direction fadeIn,
        Direction fadeOut,
        float fadeInSmoothTime,
        float fadeOutSmoothTime
    ) =>
        (FadeIn, FadeOut, FadeInSmoothTime, FadeOutSmoothTime) = (fadeIn, fadeOut, fadeInSmoothTime, fadeOutSmoothTime);

    public static Direction FadeIn
    {
        get => Shared.In;
        set => Shared.In = value;
    }
    public static Direction FadeOut
    {
        get => Shared.Out;
        set => Shared.Out = value;
    }
    public static float FadeInSmoothTime
    {
        get => Shared.InTime;
        set => Shared.InTime = value;
    }
    public static float FadeOutSmoothTime
    {
        get => Shared.OutTime;
        set => Shared.OutTime = value;
    }

    static Held Shared => Held.Of;

    sealed class Held : WorldHeld<Held>
    {
        /// <summary>
        /// Starts as None, the enum's first member, so no direction is overridden until one is set.
        /// </summary>
        public Direction In;
        public Direction Out;
        public float InTime;
        public float OutTime;
    }
}
