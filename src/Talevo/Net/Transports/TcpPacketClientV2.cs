using System.Buffers;
using System.Net;
using System.Net.Sockets;

namespace Talevo.Net.Transports;

/// <summary>Carries frames over one TCP connection; I/O threads queue what happens, and the pump delivers one thing a frame.</summary>
public sealed class TcpPacketClientV2(string host, int port) : PacketClient
{
    const int RECV_BUFF_SIZE = 4096;
    const int SEND_BUFF_SIZE = 4096;

    readonly Lock gate = new();
    readonly Queue<Action> EvenQueue_ = [];
    readonly ArrayBufferWriter<byte> SendBuff_ = new(SEND_BUFF_SIZE);
    readonly NetworkProcess Process_ = NetworkProcess.GetInstance();
    Socket? Socket_;
    State State_;
    bool sending;
    PacketClientListener? listener_;

    enum State
    {
        DISCONNECTED,
        CONNECTING,
        CONNECTED,
    }

    public void SetListener(PacketClientListener listener) => listener_ = listener;

    public void Connect()
    {
        lock (gate)
        {
            if (State_ != State.DISCONNECTED)
                throw new InvalidOperationException("Invalid State");
            State_ = State.CONNECTING;
        }
        Process_.Add(this);

        if ((Socket_ = CreateSocket()) is { } socket)
            _ = Task.Run(() => Run(socket));
        else
            Disconnect(State.CONNECTING);
    }

    /// <exception cref="ArgumentException">The body is too long to frame.</exception>
    public void Send(PacketWriter writer)
    {
        var frame = Frame.Of(writer);
        lock (gate)
        {
            if (State_ != State.CONNECTED)
                return;
            SendBuff_.Write(frame);
            if (sending)
                return;
            sending = true;
        }
        _ = SendAll(Socket_!);
    }

    /// <summary>Ends an established connection; a connect that is under way goes on.</summary>
    public void Close() => Disconnect(State.CONNECTED);

    /// <returns>Whether there was anything to deliver.</returns>
    public bool ProcessEvents()
    {
        Action? task;
        lock (gate)
            EvenQueue_.TryDequeue(out task);
        task?.Invoke();
        return task is not null;
    }

    static bool IsSocketFailure(Exception e) =>
        e is SocketException or IOException or ObjectDisposedException or ArgumentException;

    // The first address that this device has sockets for chooses the family.
    Socket? CreateSocket()
    {
        try
        {
            return Dns.GetHostAddresses(host)
                .Select(address => address.AddressFamily)
                .Where(family => family == AddressFamily.InterNetwork ? Socket.OSSupportsIPv4 : Socket.OSSupportsIPv6)
                // Frames are small and each is worth sending at once; coalescing would hold one back for an
                // acknowledgement of the last.
                .Select(family => new Socket(family, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true })
                .FirstOrDefault();
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            return null;
        }
    }

    async Task Run(Socket socket)
    {
        try
        {
            await socket.ConnectAsync(host, port);
            var stream = new BufferedStream(new NetworkStream(socket), RECV_BUFF_SIZE);
            lock (gate)
            {
                State_ = State.CONNECTED;
                EvenQueue_.Enqueue(() => listener_?.OnConnectionEstablished());
            }
            while (await Frame.ReadAsync(stream) is { } message)
                Deliver(message);
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            Disconnect(State.CONNECTING);
        }
        // The stream ended or failed after the connect: a lost connection. After a failed connect this does nothing.
        Disconnect(State.CONNECTED);
    }

    void Deliver(PacketReader message)
    {
        lock (gate)
        {
            if (State_ == State.CONNECTED)
                EvenQueue_.Enqueue(() => listener_?.OnPacketReceived(message));
        }
    }

    // Frames that come while a send is in flight leave together with the next one.
    async Task SendAll(Socket socket)
    {
        try
        {
            while (TakeUnsent() is { IsEmpty: false } bytes)
            {
                while (!bytes.IsEmpty)
                    bytes = bytes[await socket.SendAsync(bytes).ConfigureAwait(false)..];
            }
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            Disconnect(State.CONNECTED);
        }
    }

    ReadOnlyMemory<byte> TakeUnsent()
    {
        lock (gate)
        {
            var bytes = SendBuff_.WrittenSpan.ToArray();
            SendBuff_.ResetWrittenCount();
            sending = bytes.Length > 0;
            return bytes;
        }
    }

    /// <summary>Closes the socket and reports it, once, if the client is in the given state.</summary>
    void Disconnect(State from)
    {
        lock (gate)
        {
            if (State_ != from)
                return;
            State_ = State.DISCONNECTED;
            if (Socket_ is { Connected: true })
                Shutdown(Socket_);
            Socket_?.Dispose();
            EvenQueue_.Enqueue(
                from == State.CONNECTED ? () => listener_?.OnConnectionLost() : () => listener_?.OnConnectionError()
            );
            // Queued behind the report, so that the pump still delivers it.
            EvenQueue_.Enqueue(() => Process_.Remove(this));
        }
    }

    void Shutdown(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException e)
        {
            EvenQueue_.Enqueue(() => Log.Info(e.Message));
        }
    }
}
