using System.Collections.Concurrent;
using Talevo.Engine.Hosting;
using Talevo.Protocol;
using Talevo.Sandbox;
using Talevo.Sandbox.Accounts;
using Xunit;

namespace Talevo.Testing;

/// <summary>A sandbox without the app, on an empty profile and a virtual clock; a fault in a handler fails the test.</summary>
public sealed class TestSandbox : IDisposable
{
    readonly TempFolder profile = new();
    readonly ConcurrentQueue<string> faults = new();
    readonly List<GameClient> clients = [];

    readonly Func<SandboxOptions, SandboxOptions> adjust;

    /// <param name="adjust">Changes the options, such as a limit.</param>
    public TestSandbox(Func<SandboxOptions, SandboxOptions>? adjust = null)
    {
        this.adjust = adjust ?? (options => options);
        Server = Start();
    }

    public SandboxServer Server { get; private set; }

    public VirtualClock Clock { get; } = new(new(2025, 3, 3, 5, 0, 0, TimeSpan.Zero));

    public ConcurrentQueue<string> Log { get; } = new();

    public uint NewReader() => Server.With((Readers readers) => readers.Create());

    /// <summary>A connection that the sandbox has accepted.</summary>
    public GameClient Connect() => Accepted(new GameClient(Server.GamePort));

    /// <summary>A connection from another program on this machine, which is not the sandbox's owner.</summary>
    public GameClient ConnectFromAnotherProcess() => Accepted(GameClient.FromAnotherProcess(Server.GamePort));

    /// <summary>A reader's connection; the state pushed at sign-in is raised by its first <see cref="GameClient.Ask"/>.</summary>
    public GameClient SignIn(uint reader, bool fromAnotherProcess = false)
    {
        var client = fromAnotherProcess ? ConnectFromAnotherProcess() : Connect();
        Server.SignIn(reader);
        return client;
    }

    /// <summary>
    /// A reader's connection signed in on the frontend as the app signs in, with a new access, which proves the reader
    /// to the web services while the connection is open.
    /// </summary>
    public (GameClient Client, AccessToken Access) SignInWithAccess(uint reader)
    {
        var access = Server.With((Frontend frontend) => frontend.IssueAccess(reader));
        var client = Connect();
        client.Ask(ApiTranslator.CreateLoginWithTokenV3(1, access, 1, "", ""));
        return (client, access);
    }

    /// <summary>Waits until the sandbox has seen connections close until it holds no more than the given number.</summary>
    public void AwaitConnections(int count = 0)
    {
        for (var tries = 0; Server.ConnectionCount > count; tries++)
        {
            Assert.True(tries < 3000, $"The sandbox still holds {Server.ConnectionCount} connections.");
            Thread.Sleep(10);
        }
    }

    GameClient Accepted(GameClient client)
    {
        clients.Add(client);
        client.Ask();
        return client;
    }

    /// <summary>Closes the sandbox and starts another on the same profile.</summary>
    public void Restart()
    {
        Server.Dispose();
        Server = Start();
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        Server.Dispose();
        profile.Dispose();
        Assert.True(faults.IsEmpty, string.Join('\n', faults));
    }

    SandboxServer Start() =>
        SandboxServer.Start(
            adjust(
                new(profile.Path, SampleFolder.Find())
                {
                    Clock = Clock,
                    Log = Log.Enqueue,
                    LogError = faults.Enqueue,
                }
            )
        );
}
