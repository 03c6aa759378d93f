/*
 * Turns the arguments into one of two actions, the app or the sandbox alone, and their outcome
 * into an exit code. Describe declares the grammar and binds each command to the callback it was
 * given; Run parses, reports a mistake on one line, and otherwise invokes the chosen action.
 */
using System.CommandLine;

namespace Talevo.Desktop.Startup;

/// <summary>Reads the program's arguments and runs what they ask for.</summary>
public static class CommandLine
{
    const int Failed = 1;
    const int BadUsage = 2;

    public static int Run(string[] args, Action<LaunchOptions> runApp, Action<string> runSandbox, TextWriter error)
    {
        var parsed = Describe(runApp, runSandbox).Parse(args);
        // Only the first mistake is printed, and nothing has been started by then.
        if (parsed.Errors is [var mistake, ..])
        {
            error.WriteLine($"talevo: {mistake.Message} See 'talevo --help'.");
            return BadUsage;
        }

        try
        {
            // With the library's own handler off, a StartupException reaches the catch below and
            // any other exception goes on to the caller.
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException failure)
        {
            // Messages may span lines, so they are flattened to keep the report on one.
            error.WriteLine($"talevo: {failure.Message.ReplaceLineEndings(" ")}");
            return Failed;
        }
    }

    static RootCommand Describe(Action<LaunchOptions> runApp, Action<string> runSandbox)
    {
        var link = new Argument<string?>("LINK")
        {
            Description = "A link to open, such as a shared story.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // Recursive lets the option follow the subcommand too, as in 'talevo sandbox --profile
        // DIR'.
        var profile = new Option<DirectoryInfo>("--profile")
        {
            Description =
                $"Where preferences, credentials, cache, log and sandbox data are kept (default: {LaunchOptions.DefaultProfile}).",
            HelpName = "DIR",
            Recursive = true,
        };
        var settings = new Option<FileInfo>("--settings")
        {
            Description = "Talk to the servers that this file names, and start no sandbox.",
            HelpName = "FILE",
        };
        var preview = new Option<DirectoryInfo>("--preview")
        {
            Description = "Play local story files without a server.",
            HelpName = "DIR",
            Arity = ArgumentArity.ZeroOrOne,
        };

        // The parser would take a misspelt option for the link.
        link.Validators.Add(result =>
        {
            // For 'talevo --profil' the link's single token is '--profil', which is refused here
            // by its leading dash.
            if (result.Tokens is [{ Value: ['-', ..] unknown }])
                result.AddError($"Unknown option '{unknown}'.");
        });

        var sandbox = new Command(
            "sandbox",
            "Run the sandbox alone and print the path of a settings file that points at it."
        );
        sandbox.SetAction(parsed => runSandbox(Profile(parsed)));

        var root = new RootCommand("Talevo, a reader for interactive Thai stories.")
        {
            link,
            profile,
            settings,
            preview,
            sandbox,
        };
        // Preview asks whether the option was given, PreviewFolder what it was given: a bare
        // '--preview' yields true and null. FullName makes relative paths absolute against the
        // current directory.
        root.SetAction(parsed =>
            runApp(
                new()
                {
                    Profile = Profile(parsed),
                    Link = parsed.GetValue(link),
                    SettingsFile = parsed.GetValue(settings)?.FullName,
                    Preview = parsed.GetResult(preview) is not null,
                    PreviewFolder = parsed.GetValue(preview)?.FullName,
                }
            )
        );
        return root;

        string Profile(ParseResult parsed) => parsed.GetValue(profile)?.FullName ?? LaunchOptions.DefaultProfile;
    }
}
