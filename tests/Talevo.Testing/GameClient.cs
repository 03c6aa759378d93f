using System.Net.Sockets;
using Talevo.Protocol;
using Talevo.Sandbox;

namespace Talevo.Testing;

/// <summary>A bare game connection, for testing the sandbox's answers without the app.</summary>
public sealed class GameClient(int port) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TcpClient client = new(SandboxServer.Host, port) { NoDelay = true };

    /// <summary>Raises what <see cref="Ask"/> and <see cref="Receive"/> take in.</summary>
    public DelegateReceiver Events { get; } = new();

    public void Send(PacketWriter request) => SendBytes(Frame.Of(request));

    public void SendBytes(byte[] bytes) => client.GetStream().Write(bytes);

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
        if (Frame.ReadAsync(client.GetStream()).WaitAsync(Patience).GetAwaiter().GetResult() is not { } message)
            return false;
        ApiTranslator.DispatchPacket(Events, message);
        return true;
    }

    public void Dispose() => client.Dispose();
}
