/*
 * Keeps one overlay per world, made from the template when Instance is first read and found again
 * through Held. UpdateServer writes or blanks the server text and shows or hides the two ads lines
 * with it, while SetupTimer feeds the countdown and the count. The countdown writes into
 * adsRegenText itself, so that label has the timer as well as this class writing to it.
 */
namespace Talevo.Core.Labels;

/// <summary>The developers' overlay that names the server and the bundles; empty on the public channel.</summary>
public sealed class TextGameServer : Component
{
    public const string Template = "ServerInfo";

    const int PublicChannel = 3;

    public Label serverText = null!;
    public Label adsRegenText = null!;
    public Label adsCountText = null!;
    public CountdownTimerUI adsTimer = null!;

    /// <summary>Each world shows its own.</summary>
    public static TextGameServer Instance
    {
        // When Exists() is false, reading Instance builds a new overlay and stores it, so callers
        // need no null check.
        get => Shown.Exists() ? Shown : Shown = Templates.Instantiate<TextGameServer>(Template);
        private set => Shown = value;
    }

    static TextGameServer? Shown
    {
        get => Held.Of.Overlay;
        set => Held.Of.Overlay = value;
    }

    public void UpdateServer(string server, int channel)
    {
        // Channel 3 gives an empty text; channel 1 gives three lines, with the server and channel,
        // the bundle and the external bundle.
        serverText.Text =
            channel == PublicChannel
                ? ""
                : $"Server: {server} Channel : {channel}"
                    + $"\nBundle: {BundleEntryPoint.entryPoint.GetEntryPoint()}"
                    + $"\nExternal Bundle: {ExternalBundleEntryPoint.entryPoint.GetEntryPoint()}";
        // Hides the ads nodes instead of blanking them, so SetupTimer may still write to them on
        // the public channel.
        SetActiveAdsTimer(channel != PublicChannel);
    }

    public void SetActiveText(bool active) => serverText.Node.Active = active;

    public void SetActiveAdsTimer(bool active) => adsRegenText.Node.Active = adsCountText.Node.Active = active;

    /// <summary>
    /// The count is written whatever the time is: 2 and 5 show "(2/5)" even when time is null.
    /// </summary>
    public void SetupTimer(int adsCurrent, int adsMax, DateTime? time)
    {
        adsTimer.UpdateTimer(time);
        adsCountText.Text = $"({adsCurrent}/{adsMax})";
    }

    protected override void OnCreate()
    {
        Instance = this;
        adsTimer.SetupTimer(CountdownTimerUI.TimerType.Digital3, null, adsRegenText, "", "Test ads regen:");
        // Only the countdown's line empties when time runs out; the count stays until the next
        // SetupTimer.
        adsTimer.OnTimeout.Add(() => adsRegenText.Text = "");
        ReaderSession.ForgetOnEnd(ForgetAdsTokens);
    }

    // The tokens shown are the reader's, and the overlay lasts for the readers after.
    void ForgetAdsTokens()
    {
        adsTimer.UpdateTimer(null);
        adsRegenText.Text = adsCountText.Text = "";
    }

    [Template(Template)]
    static Node Build()
    {
        // Has to exist before the lines, because each Line call writes its label straight into a
        // field of it.
        var overlay = new TextGameServer { adsTimer = new() };
        var lines = Kit.Column(
            "Lines",
            Line("Server", out overlay.serverText),
            Line("AdsRegen", out overlay.adsRegenText),
            Line("AdsCount", out overlay.adsCountText)
        );
        // The canvas lies on the overlay layer above the scene, so the alpha group must not block
        // input, or touches would stop here.
        return new Node(Template, lines.Fill(new Edges(16, Theme.HeaderHeight)))
            .With(new Canvas { Layer = SortingLayer.Overlay })
            .With(new AlphaGroup { BlocksInput = false })
            .With(overlay.adsTimer)
            .With(overlay);

        static Node Line(string name, out Label label) =>
            Kit.Block(name, Theme.Surface.WithAlpha(0.85f))
                .At(x: Align.End)
                .With(
                    label = new()
                    {
                        FontSize = Theme.TinySize,
                        Color = Theme.Danger,
                        Alignment = TextAlignment.TopRight,
                    }
                );
    }

    sealed class Held : WorldHeld<Held>
    {
        public TextGameServer? Overlay;
    }
}
