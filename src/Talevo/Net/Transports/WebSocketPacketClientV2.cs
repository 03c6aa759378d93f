/*
 * Drives one WebSocket through four states and reports to a single listener. Connect builds a new
 * socket, wires its events and joins the shared pump, whose calls to ProcessEvents dispatch what
 * the socket has queued. OnClosed leaves the pump and returns the state to DISCONNECTED, after
 * which Connect may be called again. Events that arrive while no listener is set are dropped
 * silently.
 */
using Talevo.Engine.Web;

namespace Talevo.Net.Transports;

/// <summary>Carries frames over a WebSocket, one to a message; whatever has arrived is delivered in the next frame.</summary>
public sealed class WebSocketPacketClientV2(string url) : PacketClient
{
    readonly WebSocketProcessV2 Process_ = WebSocketProcessV2.GetInstance();
    PacketClientListener? Listener_;
    WebSocketClient? WebSocket_;
    State State_;

    enum State
    {
        DISCONNECTED,
        CONNECTING,
        CONNECTED,
        DISCONNECTING,
    }

    public void SetListener(PacketClientListener listener) => Listener_ = listener;

    public bool Connected() => WebSocket_?.State == SocketState.Open;

    public void Connect()
    {
        // A second Connect throws until OnClosed has run, so a live socket is not replaced.
        if (State_ != State.DISCONNECTED)
            throw new InvalidOperationException();

        State_ = State.CONNECTING;
        WebSocket_ = new(url);
        WebSocket_.Opened += OnOpened;
        // Only logs; the listener hears of a failed attempt through OnClosed.
        WebSocket_.Failed += error => Log.Info($"Connection Error {url} {error}");
        WebSocket_.Received += OnMessage;
        WebSocket_.Closed += _ => OnClosed();
        WebSocket_.Connect();
        Process_.Add(this);
    }

    public void Send(PacketWriter writer)
    {
        if (!Connected())
            throw new InvalidOperationException();
        WebSocket_!.Send(Frame.Of(writer));
    }

    public void Close()
    {
        if (!Connected())
            return;
        State_ = State.DISCONNECTING;
        WebSocket_!.Close();
    }

    public void ProcessEvents() => WebSocket_?.Dispatch();

    void OnOpened()
    {
        State_ = State.CONNECTED;
        Listener_?.OnConnectionEstablished();
    }

    void OnMessage(byte[] message)
    {
        // The length test comes first so that SizeOf gets a whole header to read. A message must
        // then be exactly one frame; anything shorter or longer closes the connection.
        if (message.Length >= Frame.HeaderSize && message.Length == Frame.SizeOf(message))
        {
            Listener_?.OnPacketReceived(new(message[Frame.LengthSize..]));
            return;
        }
        Close();
        Log.Error("WebSoket PacketBreaker Error size != Buffet Size");
    }

    void OnClosed()
    {
        // Read before the reset below, which would erase whether the socket had ever opened.
        var neverOpened = State_ == State.CONNECTING;
        State_ = State.DISCONNECTED;
        Process_.Remove(this);
        if (neverOpened)
            Listener_?.OnConnectionError();
        else
            Listener_?.OnConnectionLost();
    }
}
