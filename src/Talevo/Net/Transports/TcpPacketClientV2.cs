using System.Buffers;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Talevo.Services.Configuration;

namespace Talevo.Net.Transports;

/// <summary>
/// Carries frames over one TCP connection. I/O threads queue what happens, and the pump delivers it on the main thread.
/// No more is read than the limits let wait for delivery: then reading waits, and TCP makes the server wait too.
/// </summary>
public sealed class TcpPacketClientV2(string host, int port) : PacketClient
{
    const int RECV_BUFF_SIZE = 4096;
    const int SEND_BUFF_SIZE = 4096;

    readonly Lock gate = new();
    readonly Queue<Queued> EvenQueue_ = [];
    readonly LimitSettings limits = Platform.Settings.Limits;
    readonly ArrayBufferWriter<byte> SendBuff_ = new(SEND_BUFF_SIZE);
    readonly NetworkProcess Process_ = NetworkProcess.GetInstance();
    Socket? Socket_;
    State State_;
    bool sending;
    PacketClientListener? listener_;
    int queuedBytes;
    int queuedMessages;
    bool endQueued;
    TaskCompletionSource? room;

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

    /// <summary>Delivers one queued thing, and more until the deadline; the end of the connection and what came before it, at once.</summary>
    /// <param name="deadline">A <see cref="Stopwatch"/> timestamp.</param>
    /// <returns>Whether anything is left to deliver.</returns>
    public bool ProcessEvents(long deadline)
    {
        for (var hurry = true; hurry; )
        {
            Queued task;
            lock (gate)
            {
                if (!EvenQueue_.TryDequeue(out task))
                    return false;
                queuedBytes -= task.Size;
                queuedMessages -= task.Size > 0 ? 1 : 0;
                if (room is not null && HasRoom(slack: 2))
                {
                    room.TrySetResult();
                    room = null;
                }
                hurry = endQueued;
            }
            task.Run();
            hurry |= Stopwatch.GetTimestamp() < deadline;
        }
        lock (gate)
            return EvenQueue_.Count > 0;
    }

    static bool IsSocketFailure(Exception e) =>
        e is SocketException or IOException or ObjectDisposedException or ArgumentException;

    // The first address that this device has sockets for chooses the family.
    Socket? CreateSocket()
    {
        try
        {
            return
                Dns.GetHostAddresses(host)
                    .Select(address => address.AddressFamily)
                    .Where(family =>
                        family == AddressFamily.InterNetwork ? Socket.OSSupportsIPv4 : Socket.OSSupportsIPv6
                    )
                    // Frames are small and each is worth sending at once; coalescing would hold one back for an
                    // acknowledgement of the last.
                    .Select(family => new Socket(family, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true })
                    .FirstOrDefault()
                    is { } socket
                ? Opened(socket)
                : null;
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            return null;
        }
    }

    // A stand-in server in this process knows the app's own connection by its port.
    static Socket Opened(Socket socket)
    {
        try
        {
            LocalConnections.Open(socket);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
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
                Enqueue(() => listener_?.OnConnectionEstablished());
            }
            while (await Frame.ReadAsync(stream) is { } message)
            {
                if (Deliver(message) is { } full)
                    await full;
            }
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            Disconnect(State.CONNECTING);
        }
        // The stream ended or failed after the connect: a lost connection. After a failed connect this does nothing.
        Disconnect(State.CONNECTED);
    }

    /// <returns>What to wait for before reading on, when the queue is full.</returns>
    Task? Deliver(PacketReader message)
    {
        lock (gate)
        {
            if (State_ != State.CONNECTED)
                return null;
            // A message of no body still costs its queue entry.
            var size = Math.Max(1, message.Remaining);
            EvenQueue_.Enqueue(new(() => listener_?.OnPacketReceived(message), size));
            (queuedBytes, queuedMessages) = (queuedBytes + size, queuedMessages + 1);
            if (HasRoom(slack: 1))
                return null;
            room = new(TaskCreationOptions.RunContinuationsAsynchronously);
            return room.Task;
        }
    }

    // Reading goes on only once the queue is half empty, so that it does not wake for every message delivered.
    bool HasRoom(int slack) =>
        queuedMessages * slack < limits.ReadAheadMessages && queuedBytes * slack < limits.ReadAheadBytes;

    void Enqueue(Action action) => EvenQueue_.Enqueue(new(action, 0));

    // Frames that come while a send is in flight leave together with the next one.
    async Task SendAll(Socket socket)
    {
        try
        {
            while (TakeUnsent() is { Length: > 0 } sent)
            {
                for (var bytes = sent.AsMemory(); !bytes.IsEmpty; )
                    bytes = bytes[await socket.SendAsync(bytes).ConfigureAwait(false)..];
                // The socket keeps the last bytes that it was given, tokens and all.
                Array.Clear(sent);
            }
        }
        catch (Exception e) when (IsSocketFailure(e))
        {
            Disconnect(State.CONNECTED);
        }
    }

    byte[] TakeUnsent()
    {
        lock (gate)
        {
            var bytes = SendBuff_.WrittenSpan.ToArray();
            // What goes out carries the reader's tokens, which the buffer would keep until written over.
            SendBuff_.Clear();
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
            Enqueue(
                from == State.CONNECTED ? () => listener_?.OnConnectionLost() : () => listener_?.OnConnectionError()
            );
            // Queued behind the report, so that the pump still delivers it.
            Enqueue(() => Process_.Remove(this));
            // The pump delivers the rest in one go, so the end is known at once; the limits keep that short.
            endQueued = true;
            room?.TrySetResult();
            room = null;
        }
    }

    /// <summary>Something for the main thread; the size of a message, or 0 for an event.</summary>
    readonly record struct Queued(Action Run, int Size);

    void Shutdown(Socket socket)
    {
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException e)
        {
            Enqueue(() => Log.Info(e.Message));
        }
    }
}
