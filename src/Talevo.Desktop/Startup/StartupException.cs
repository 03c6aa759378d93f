namespace Talevo.Desktop.Startup;

/// <summary>A reason why Talevo cannot start that the user can do something about, told in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The same told to a reader in the window, in the app's language; the message by default.</summary>
    public string ForReader { get; init; } = message;
}
