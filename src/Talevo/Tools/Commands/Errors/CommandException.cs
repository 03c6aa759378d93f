namespace Talevo.Tools.Commands.Errors;

/// <summary>The base of every failure to register or run a console command.</summary>
public class CommandException(string message = "", Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The form in the log, short enough for the message to show in a row of the console.</summary>
    public override string ToString() =>
        $"Qor.Command.{GetType().Name}"
        + (Message == "" ? "" : $": {Message}")
        + (InnerException is null ? "" : $" ---> {InnerException}");
}

/// <summary>A command or group was refused.</summary>
public sealed class RegisterCommandException(string message = "", Exception? cause = null)
    : CommandException(message, cause);

/// <summary>The name is already taken in its group.</summary>
public sealed class DuplicateCommandException(string message = "", Exception? cause = null)
    : CommandException(message, cause);

/// <summary>The name cannot name a command.</summary>
public sealed class InvalidNameCommandException(string message = "", Exception? cause = null)
    : CommandException(message, cause);

/// <summary>The line names no command.</summary>
public sealed class InvalidCommandException(string message = "", Exception? cause = null)
    : CommandException(message, cause);

/// <summary>An argument has no usable value.</summary>
public sealed class InvalidArgumentTypeCommandException(string message = "", Exception? cause = null)
    : CommandException(message, cause);
