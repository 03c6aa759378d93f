using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Talevo.Engine.Web;

/// <summary>Where a <see cref="WebSocketClient"/> stands.</summary>
public enum SocketState
{
    Closed,
    Connecting,
    Open,
    Closing,
}

/// <summary>A WebSocket whose events and state changes happen only inside <see cref="Dispatch"/>, on the caller's thread.</summary>
public sealed class WebSocketClient(string url)
{
    const int AbnormalClosure = 1006;
    const int MaxMessageBytes = 4 << 20;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(15);
    static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(3);

    readonly ConcurrentQueue<Action> events = new();
    Channel<byte[]>? outbox;
    CancellationTokenSource? abort;

    public event Action? Opened;

    /// <summary>A whole message, its fragments joined.</summary>
    public event Action<byte[]>? Received;

    /// <summary>What went wrong; <see cref="Closed"/> follows.</summary>
    public event Action<string>? Failed;

    /// <summary>The end of a connection or of an attempt, with the close code.</summary>
    public event Action<int>? Closed;

    public SocketState State { get; private set; }

    /// <summary>Starts connecting, unless a connection is under way.</summary>
    public void Connect()
    {
        if (State != SocketState.Closed)
            return;
        State = SocketState.Connecting;
        var outgoing = (outbox = Channel.CreateUnbounded<byte[]>()).Reader;
        var cancel = (abort = new()).Token;
        _ = Task.Run(() => Run(outgoing, cancel));
    }

    /// <summary>Queues one binary message; it is dropped when the socket is closing or closed.</summary>
    public void Send(ReadOnlySpan<byte> message) => outbox?.Writer.TryWrite(message.ToArray());

    /// <summary>Starts closing, after the queued messages have gone out.</summary>
    public void Close()
    {
        if (State is SocketState.Closed or SocketState.Closing)
            return;
        abort!.CancelAfter(State == SocketState.Open ? CloseTimeout : TimeSpan.Zero);
        outbox!.Writer.TryComplete();
        State = SocketState.Closing;
    }

    /// <summary>Raises the events that have arrived; call it once per frame.</summary>
    public void Dispatch()
    {
        while (events.TryDequeue(out var raise))
            raise();
    }

    async Task Run(ChannelReader<byte[]> outgoing, CancellationToken cancel)
    {
        using var socket = new ClientWebSocket { Options = { Proxy = new SystemProxy() } };
        try
        {
            using (var connecting = CancellationTokenSource.CreateLinkedTokenSource(cancel))
            {
                connecting.CancelAfter(ConnectTimeout);
                await socket.ConnectAsync(new Uri(url), connecting.Token);
            }
            events.Enqueue(OnOpened);
            _ = SendAll(socket, outgoing, cancel);
            await ReceiveAll(socket, cancel);
        }
        catch (Exception e)
        {
            if (!cancel.IsCancellationRequested)
                events.Enqueue(() => Failed?.Invoke(e.Message));
        }
        var code = (int?)socket.CloseStatus ?? AbnormalClosure;
        events.Enqueue(() => OnClosed(code));
    }

    static async Task SendAll(ClientWebSocket socket, ChannelReader<byte[]> outgoing, CancellationToken cancel)
    {
        try
        {
            await foreach (var message in outgoing.ReadAllAsync(cancel))
                await socket.SendAsync(message, WebSocketMessageType.Binary, true, cancel);
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancel);
        }
        catch (Exception)
        {
            // The receiving side then fails too, and reports it.
            socket.Abort();
        }
    }

    async Task ReceiveAll(ClientWebSocket socket, CancellationToken cancel)
    {
        var buffer = new byte[8192];
        using var message = new MemoryStream();
        while (await socket.ReceiveAsync(buffer, cancel) is { MessageType: not WebSocketMessageType.Close } part)
        {
            message.Write(buffer, 0, part.Count);
            if (message.Length > MaxMessageBytes)
                throw new InvalidDataException("The message is too large.");
            if (!part.EndOfMessage)
                continue;
            var whole = message.ToArray();
            message.SetLength(0);
            events.Enqueue(() => Received?.Invoke(whole));
        }
        if (socket.State == WebSocketState.CloseReceived)
            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancel);
    }

    void OnOpened()
    {
        if (State != SocketState.Connecting)
            return;
        State = SocketState.Open;
        Opened?.Invoke();
    }

    void OnClosed(int code)
    {
        outbox!.Writer.TryComplete();
        // What served the connection that has ended; the next one makes its own.
        (outbox, abort) = (null, null);
        State = SocketState.Closed;
        Closed?.Invoke(code);
    }
}
