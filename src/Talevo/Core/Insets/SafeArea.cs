using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Talevo.Core.Insets;

/// <summary>The part of the screen to keep content in, evened out for cut-outs that the system reports badly.</summary>
public static partial class SafeArea
{
    const int FirstReportingApi = 28;

    // A window has no cut-out, and says so as a system that reports them would.
    const string WindowSystem = "API-30";

    /// <summary>What a tall screen is taken to have when its system reports nothing: portrait, then landscape.</summary>
    static readonly ImmutableArray<Rect> nsa =
    [
        new(0, 102f / 2436, 1, 2202f / 2436),
        new(132f / 2436, 63f / 1125, 2172f / 2436, 1062f / 1125),
    ];

    /// <summary>Worked out at each call, as a window can be resized.</summary>
    public static Rect GetSafeArea() => GetSafeArea(Screen.SafeArea, Screen.Size, WindowSystem);

    public static Rect GetSafeArea(Rect reported, Vector2 screen, string operatingSystem)
    {
        if (
            int.TryParse(ApiLevel().Match(operatingSystem).Groups[1].ValueSpan, out var api)
            && api >= FirstReportingApi
        )
        {
            // A cut-out at the top only is mirrored, so that content stays centred.
            var inset = reported.Min.Y == 0 ? screen.Y - reported.Max.Y : 0;
            return new(reported.Min.X, reported.Min.Y + inset, reported.Width, reported.Height - inset);
        }
        if (Math.Max(screen.X, screen.Y) < 2 * Math.Min(screen.X, screen.Y))
            return reported;
        var share = nsa[screen.Y > screen.X ? 0 : 1];
        return new(share.Min * screen, share.Size * screen);
    }

    [GeneratedRegex(@"API-(\d+)")]
    private static partial Regex ApiLevel();
}
