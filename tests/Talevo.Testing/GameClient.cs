using System.Diagnostics;
using System.Net.Sockets;
using Talevo.Protocol;
using Talevo.Sandbox;

namespace Talevo.Testing;

/// <summary>A bare game connection, for testing the sandbox's answers without the app.</summary>
public sealed class GameClient : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly Stream toServer;
    readonly Stream fromServer;
    readonly IDisposable owner;

    public GameClient(int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        LocalConnections.Open(socket);
        socket.Connect(SandboxServer.Host, port);
        var stream = new NetworkStream(socket, ownsSocket: true);
        (toServer, fromServer, owner) = (stream, stream, stream);
    }

    GameClient(Process relay)
    {
        (toServer, fromServer, owner) = (
            relay.StandardInput.BaseStream,
            relay.StandardOutput.BaseStream,
            new Ending(relay)
        );
    }

    /// <summary>A connection made by another program on this machine, as a peer that is not the sandbox's owner.</summary>
    public static GameClient FromAnotherProcess(int port)
    {
        var relay = Process.Start(
            new ProcessStartInfo("bash")
            {
                ArgumentList = { "-c", "exec 3<>/dev/tcp/127.0.0.1/$0 && { cat <&3 & cat >&3; }", $"{port}" },
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            }
        )!;
        return new(relay);
    }

    /// <summary>Raises what <see cref="Ask"/> and <see cref="Receive"/> take in.</summary>
    public DelegateReceiver Events { get; } = new();

    public void Send(PacketWriter request) => SendBytes(Frame.Of(request));

    public void SendBytes(byte[] bytes)
    {
        toServer.Write(bytes);
        toServer.Flush();
    }

    /// <summary>Sends requests and takes in everything up to the answer to a ping that follows them.</summary>
    public void Ask(params PacketWriter[] requests)
    {
        foreach (var request in requests)
            Send(request);
        Send(ApiTranslator.CreatePing());

        var answered = false;
        Events.OnPong = () => answered = true;
        while (!answered)
        {
            if (!Receive())
                throw new IOException("The sandbox closed the connection.");
        }
    }

    /// <summary>Waits for one message; false when the connection ends instead.</summary>
    public bool Receive()
    {
        if (Frame.ReadAsync(fromServer).WaitAsync(Patience).GetAwaiter().GetResult() is not { } message)
            return false;
        ApiTranslator.DispatchPacket(Events, message);
        return true;
    }

    public void Dispose() => owner.Dispose();

    sealed class Ending(Process relay) : IDisposable
    {
        public void Dispose()
        {
            try
            {
                relay.Kill(entireProcessTree: true);
                relay.WaitForExit();
            }
            catch (InvalidOperationException)
            {
                // Ended already.
            }
            relay.Dispose();
        }
    }
}
