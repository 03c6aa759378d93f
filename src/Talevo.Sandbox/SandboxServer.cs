namespace Talevo.Sandbox;

/// <summary>The local stand-in for the game, asset and web servers (docs/sandbox.md).</summary>
public sealed partial class SandboxServer : IDisposable
{
    /// <summary>The only address that the sandbox listens on.</summary>
    public const string Host = "127.0.0.1";

    readonly Backend backend;
    readonly GameServer game;
    readonly WebServer web;

    SandboxServer(SandboxOptions options)
    {
        Options = options;
        backend = new(this);
        game = new(backend, options.GamePort);
        web = new(backend, options.WebPort);
    }

    public SandboxOptions Options { get; }

    /// <summary>The key that the stand-in store and ad network sign sales and views with, new for each run.</summary>
    public string StandInKey { get; } = Shop.StandInSignature.NewKey();

    /// <summary>
    /// Opens the page of one-time codes, new for each run and kept nowhere: only whoever started the sandbox is told the
    /// page's address, which holds it.
    /// </summary>
    public string MailboxKey { get; } = Shop.StandInSignature.NewKey();

    /// <summary>The address of the page of one-time codes, with its key.</summary>
    public string MailboxAddress => $"{WebAddress}{Accounts.CodeInbox.Path}?key={MailboxKey}";

    /// <summary>The port of both the login server and the frontend.</summary>
    public int GamePort => game.Port;

    public int WebPort => web.Port;

    /// <summary>The base address of every web service, without a closing slash.</summary>
    public string WebAddress => $"http://{Host}:{WebPort}";

    public string WebSocketAddress => $"ws://{Host}:{WebPort}";

    /// <summary>Returns once both ports take connections.</summary>
    public static SandboxServer Start(SandboxOptions options)
    {
        var sandbox = new SandboxServer(options);
        try
        {
            // These two are the slow steps, and neither needs the other.
            Task.WhenAll(Task.Run(sandbox.backend.Open), Task.Run(sandbox.web.Start)).GetAwaiter().GetResult();
            sandbox.game.Start();
            return sandbox;
        }
        catch
        {
            sandbox.Dispose();
            throw;
        }
    }

    /// <summary>Calls on a topic from outside, as one transaction.</summary>
    public void With<TTopic>(Action<TTopic> act)
        where TTopic : Topic => backend.Transact(() => act(backend.Use<TTopic>()));

    /// <inheritdoc cref="With{TTopic}(Action{TTopic})"/>
    public TResult With<TTopic, TResult>(Func<TTopic, TResult> act)
        where TTopic : Topic => backend.Transact(() => act(backend.Use<TTopic>()));

    public void Dispose()
    {
        game.Dispose();
        web.Dispose();
        backend.Dispose();
    }
}
