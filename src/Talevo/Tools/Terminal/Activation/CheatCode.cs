namespace Talevo.Tools.Terminal.Activation;

/// <summary>Recognises code words whose letters come no more than six real seconds apart.</summary>
public sealed class CheatCode
{
    const double LongestPause = 6;

    readonly WordMatcher words = new();
    double lastTime;

    /// <exception cref="ArgumentException">The word is registered already.</exception>
    public void Add(string word, Action action) => words.Add(word, action);

    /// <summary>Forgets the letters received so far.</summary>
    public void Forget()
    {
        words.Forget();
        lastTime = 0;
    }

    public void ReceiveChar(char character)
    {
        if (Time.Real - lastTime > LongestPause)
            words.Forget();
        if (!words.Receive(character))
            lastTime = Time.Real;
    }
}
