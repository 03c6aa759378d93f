namespace Talevo.Engine.Runtime;

/// <summary>The clocks. They all come from the host, so a test can run them faster.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>How much faster than real time the game clock runs, from 0 to 100.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Clamp(value, 0, 100);
    }

    /// <summary>Scaled seconds since the last frame.</summary>
    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    /// <summary>Scaled seconds since the start.</summary>
    public static double Game => Clock.Game;

    /// <summary>Real seconds since the start.</summary>
    public static double Real => Clock.Real;

    public static long Frame => Clock.Frame;
    public static DateTime UtcNow => World.Current.Host.Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => World.Current.Host.Clock.GetLocalNow().DateTime;

    public static DateTime ToLocal(DateTimeOffset moment) =>
        TimeZoneInfo.ConvertTime(moment, World.Current.Host.Clock.LocalTimeZone).DateTime;

    static FrameClock Clock => World.Current.Clock;
}
