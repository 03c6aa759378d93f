using Talevo.Tools.Terminal.Activation;

namespace Talevo.Tools.Terminal;

/// <summary>The way into the hidden console that every build carries; it is seen as a floating button.</summary>
public sealed class Console
{
    static Console? instance;
    static bool isSetUp;

    Console() => ServiceHost.Add("ConsoleActivator", new ConsoleActivatorController());

    public static Console Instance => instance ??= new();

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
        if (isSetUp)
            return Instance;
        isSetUp = true;
        if (option.DefaultOpen)
            Instance.Active = true;
        Instance.SaveState = option.SaveState;
        ConsoleButton.Instance.SetPosition(option.StartPosition);
        return Instance;
    }
}
