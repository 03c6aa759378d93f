using Talevo.Tools.Terminal;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    /// <summary>Taps letters in Morse code, such as "-.. . ...-", in the screen's corners.</summary>
    public Reader TapMorse(string letters)
    {
        foreach (var sign in $" {letters} ")
            TapAt(
                Screen.Size
                    * sign switch
                    {
                        '.' => new Vector2(0.01f, 0.99f),
                        '-' => new Vector2(0.99f, 0.99f),
                        _ => new Vector2(0.005f, 0.2f),
                    }
            );
        return this;
    }

    /// <summary>Reveals the console without the taps, which would also press what lies in the corners, and opens it.</summary>
    public Reader OpenConsole()
    {
        ConsoleButton.Instance.Active = true;
        return Tap("console-button").Until(() => ConsoleWindow.Active);
    }

    /// <summary>Types lines into the open console, each followed by Enter.</summary>
    public Reader Command(params string[] lines)
    {
        foreach (var line in lines)
            Type(line, into: "command-line/input").Press(Key.Enter);
        return this;
    }
}
