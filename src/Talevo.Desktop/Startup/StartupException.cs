namespace Talevo.Desktop.Startup;

/// <summary>A reason why Talevo cannot start that the user can do something about, told in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
