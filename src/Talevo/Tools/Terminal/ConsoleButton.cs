using Talevo.Tools.Commands;
using Talevo.Tools.Controls;

namespace Talevo.Tools.Terminal;

/// <summary>The floating button that opens and closes the console's window.</summary>
public sealed class ConsoleButton
{
    public const string ConsoleStateKey = "QOR_CONSOLE_STATE";

    const string Template = "Qor.Console/ConsoleButton";

    readonly FloatingButton button;

    ConsoleButton()
    {
        var document = Templates.Instantiate(Template);
        document.Persistent = true;
        button = document.Element<FloatingButton>("console-button");
        button.Clicked += () => ConsoleWindow.Active = !ConsoleWindow.Active;
        CommandManager.Instance.RegisterCommand("close", "close console", _ => Active = false);
        Active = Preferences.GetInt(ConsoleStateKey) > 0;
        AutoOpen = new(this);
    }

    public static ConsoleButton Instance => Held.Of.Button ??= new();

    public ConsoleWindowAutoOpen AutoOpen { get; }
    public bool SaveState { get; set; }

    /// <summary>Whether it is shown; hiding it closes the window too.</summary>
    public bool Active
    {
        get => button.Node.Active;
        set
        {
            button.Node.Active = value;
            if (!value)
                ConsoleWindow.Active = false;
            if (SaveState)
                Preferences.SetInt(ConsoleStateKey, value ? 1 : 0);
        }
    }

    /// <param name="position">From (0, 0) at the top left to (1, 1) at the bottom right; clamped to that.</param>
    public void SetPosition(Vector2 position)
    {
        var share = Vector2.Clamp(position, Vector2.Zero, Vector2.One);
        button.Node.Pin(share with { Y = 1 - share.Y });
    }

    // It lies over the window and its drop-down lists, so that it can always close them.
    [Template(Template)]
    static Node Build() =>
        ConsoleKit
            .Document(FloatingButton.Piece("console-button", "Console"))
            .OnLayer(SortingLayer.Overlay, OverlaySettings.ConsoleOrder + 2);

    /// <summary>Each world shows its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public ConsoleButton? Button;
    }
}
