namespace Talevo.Tools.Terminal.Activation;

/// <summary>Watches a stream of characters and runs the action of a code word when the stream ends in it.</summary>
sealed class WordMatcher
{
    readonly Dictionary<string, Action> instruction = [];
    string buffer = "";
    int maxCheatSize;

    public void Add(string word, Action action)
    {
        instruction.Add(word, action);
        maxCheatSize = Math.Max(maxCheatSize, word.Length);
    }

    public void Forget() => buffer = "";

    /// <returns>Whether the character completed a word; of several, the longest counts.</returns>
    public bool Receive(char character)
    {
        buffer += character;
        if (buffer.Length > maxCheatSize)
            buffer = buffer[1..];

        for (var start = 0; start < buffer.Length; start++)
        {
            if (!instruction.TryGetValue(buffer[start..], out var action))
                continue;
            Forget();
            action();
            return true;
        }
        return false;
    }
}
