namespace Talevo.Services;

/// <summary>Keeps the back key from the app while a service's panel covers it; unlike a back-key entry, it outlasts scene loads.</summary>
public sealed class BackKeyCatcher : Component, IKeyFilter
{
    public Signal Pressed { get; } = new();

    public bool FilterKey(KeyEvent e)
    {
        if (e.Key != Key.Escape)
            return false;
        Pressed.Invoke();
        return true;
    }
}
