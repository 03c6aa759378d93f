using Console = Talevo.Tools.Terminal.Console;

namespace Talevo.Tools.Preview;

/// <summary>The preview's console, always at hand because it is where an author reads what is wrong with a story.</summary>
public sealed class ToolEditorConsole
{
    public ToolEditorConsole() => console.Active = true;

    public Console console { get; } =
        Console.Setup(
            new()
            {
                StartPosition = new(Screen.Width, 0),
                DefaultOpen = true,
                SaveState = false,
            }
        );
}
