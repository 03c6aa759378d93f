using System.Collections.Frozen;

namespace Talevo.Tools.Terminal.Activation;

/// <summary>Decodes International Morse Code, one letter or digit at a time and without any timing.</summary>
public sealed class MosCode
{
    const string Characters = "abcdefghijklmnopqrstuvwxyz0123456789";

    const string Signs =
        ".- -... -.-. -.. . ..-. --. .... .. .--- -.- .-.. -- -. --- .--. --.- .-. ... - ..- ...- .-- -..- -.-- --.. "
        + "----- .---- ..--- ...-- ....- ..... -.... --... ---.. ----.";

    static readonly IReadOnlyDictionary<string, char> code = Signs
        .Split(' ')
        .Zip(Characters)
        .ToFrozenDictionary(it => it.First, it => it.Second);

    string buffer = "";

    public void Short() => buffer += ".";

    public void Long() => buffer += "-";

    /// <summary>The character tapped since the last end; the one with code 0 if the taps are none.</summary>
    public char End()
    {
        var character = code.GetValueOrDefault(buffer);
        buffer = "";
        return character;
    }
}
