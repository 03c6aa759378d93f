using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal;

/// <summary>The console's main screen, made when it is first shown and then kept.</summary>
public static class ConsoleWindow
{
    const string Template = "Qor.Console/Console";

    public static bool Active
    {
        get => Held.Of.document is { Active: true };
        set
        {
            if (value && Held.Of.document is null)
            {
                Held.Of.document = Templates.Instantiate(Template);
                Held.Of.document.Persistent = true;
                Held.Of.document.Attach(new ConsoleWindowController());
            }
            Held.Of.document?.Active = value;
        }
    }

    [Template(Template)]
    static Node Build() =>
        ConsoleKit.Document(
            Pane(
                "window",
                "Console",
                Kit.Wrap(
                        "tools",
                        Tool("log-button", "Log", Icons.Info),
                        Tool("warning-button", "Warn", Icons.Warning),
                        Tool("error-button", "Error", Icons.Error),
                        Tool("autoscroll-button", "Follow", Icons.ArrowDown),
                        Tool("copy-button", "Copy", Icons.Copy),
                        Tool("copyall-button", "Copy all", Icons.Document)
                    )
                    .Pad(ConsoleTheme.Gap)
                    .Gap(12),
                ConsoleKit.Rule(),
                ConsoleKit.List("log", "No entries"),
                ConsoleKit.Rule(),
                ConsoleKit.Toolbar(
                    "command-line",
                    ConsoleKit.IconButton("command-button", Icons.List),
                    ConsoleKit.IconButton("history-button", Icons.History),
                    ConsoleKit.Field("input", "Command, or help").Flex(),
                    ConsoleKit.MainButton("send-button", "", Icons.Send).Wide(ConsoleTheme.ControlHeight)
                )
            ),
            Kit.Block("detail-background", Theme.Scrim).Blocking().Hidden(),
            Pane(
                    "detail-window",
                    "Detail",
                    ConsoleKit.Scrolling(
                        "detail",
                        new(),
                        Kit.Column("Content", ConsoleKit.Code("detail-label")).Pad(ConsoleTheme.RowPadding)
                    )
                )
                .Hidden()
        );

    // It starts below the floating button, and leaves the lower part of the app in sight.
    static Node Pane(string name, string title, params ReadOnlySpan<Node> content) =>
        Window
            .Piece(name, new(title, ButtonClose: true, HorizontalResize: true, VerticalResize: true), content)
            .Sized(1032, 1120)
            .AtLeast(480, 480)
            .Pin(Anchor.TopLeft, new(24, -104))
            .ClosedByBackKey("close");

    static Node Tool(string name, string text, Icon icon) =>
        ConsoleKit.Button(name, text, icon).TextSize(ConsoleTheme.SmallSize).Tall(64);

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Node? document;
    }
}
