using Talevo.Tools.Terminal.Activation;

namespace Talevo.Tools.Terminal;

/// <summary>The way into the hidden console that every build carries; it is seen as a floating button.</summary>
public sealed class Console
{
    Console() => ServiceHost.Add("ConsoleActivator", new ConsoleActivatorController());

    public static Console Instance => Held.Of.instance ??= new();

    /// <summary>Whether the button is shown.</summary>
    public bool Active
    {
        get => ConsoleButton.Instance.Active;
        set => ConsoleButton.Instance.Active = value;
    }

    public bool SaveState
    {
        get => ConsoleButton.Instance.SaveState;
        set => ConsoleButton.Instance.SaveState = value;
    }

    /// <summary>Only the first call applies its options.</summary>
    public static Console Setup(ConsoleOption option)
    {
        // The facade may have been used before, which applied nothing.
        if (Held.Of.isSetUp)
            return Instance;
        Held.Of.isSetUp = true;
        if (option.DefaultOpen)
            Instance.Active = true;
        Instance.SaveState = option.SaveState;
        ConsoleButton.Instance.SetPosition(option.StartPosition);
        return Instance;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public Console? instance;
        public bool isSetUp;
    }
}
