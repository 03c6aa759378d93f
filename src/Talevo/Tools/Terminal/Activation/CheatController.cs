namespace Talevo.Tools.Terminal.Activation;

/// <summary>Recognises code words for a scene, forgetting a begun one after ten seconds of game time.</summary>
public sealed class CheatController : Component
{
    const float delay = 10;

    WordMatcher words = new();
    Routine? reset;

    public void Setup(IReadOnlyDictionary<string, Action> instruction)
    {
        words = new();
        foreach (var (word, action) in instruction)
            words.Add(word, action);
    }

    public void ReceiveChar(char character)
    {
        reset?.Stop();
        if (!words.Receive(character))
            reset = After(delay, words.Forget);
    }
}
