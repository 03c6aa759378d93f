using SkiaSharp;

namespace Talevo.Testing.Journeys;

/// <summary>How a journey starts the app, where that differs from a plain first start.</summary>
public sealed record JourneyOptions
{
    /// <summary>When the journey begins: by default a Tuesday at noon in Thailand, far from any daily reset.</summary>
    public DateTimeOffset Start { get; init; } = new(2027, 1, 12, 12, 0, 0, TimeSpan.FromHours(7));

    /// <summary>The machine's time zone, as the system names it; UTC unless a journey asks for another.</summary>
    public string Zone { get; init; } = "UTC";

    /// <summary>The device's culture, by its name; the invariant one unless a journey asks for another.</summary>
    public string Culture { get; init; } = "";

    /// <summary>The link that the app is started with.</summary>
    public string? Link { get; init; }

    /// <summary>The window's size in pixels, where it is not a phone's 540 x 960.</summary>
    public SKSizeI? Window { get; init; } = Artifacts.Window;

    /// <summary>For a test that measures places on the screen: the phone's window, whatever a run asks for.</summary>
    public static JourneyOptions PhoneWindow => new() { Window = null };

    /// <summary>Opens the story preview on this folder in place of the reader.</summary>
    public string? Preview { get; init; }

    /// <summary>How long one walk may take on the real clock before it counts as hung.</summary>
    public TimeSpan Patience { get; init; } = TimeSpan.FromMinutes(10);
}
