using System.Text;
using Talevo.Engine.Web;

namespace Talevo.Services.Support;

/// <summary>One socket to the support service, carrying texts as binary messages; a dropped one stays down.</summary>
public sealed class CSPWebSocket
{
    readonly WebSocketClient client;

    public CSPWebSocket(string url)
    {
        if (!url.StartsWith("ws://", StringComparison.Ordinal) && !url.StartsWith("wss://", StringComparison.Ordinal))
            throw new ArgumentException($"Unsupported protocol: {url}");

        client = new(url);
        client.Opened += OnOpened;
        client.Received += bytes => OnRecvMessage?.Invoke(Encoding.UTF8.GetString(bytes));
        client.Failed += error => Log.Warning($"Connection Error {url} {error}");
        client.Closed += _ => OnClosed();
    }

    /// <summary>Where the connection stands.</summary>
    public enum ConnectionState
    {
        DISCONNECTED,
        CONNECTING,
        CONNECTED,
        DISCONNECTING,
    }

    public event Action<string>? OnRecvMessage;

    public ConnectionState State { get; private set; }

    public Action? OnConnectionEstablished { get; set; }

    /// <summary>An attempt to connect has failed.</summary>
    public Action? OnConnectionError { get; set; }

    /// <summary>A connection has ended, at either side's wish.</summary>
    public Action? OnConnectionLost { get; set; }

    /// <summary>Runs once, when the socket is next disconnected and may be connected again.</summary>
    public Action? OnConnectionClosed { get; set; }

    public bool Connected() => State == ConnectionState.CONNECTED;

    public void Connect()
    {
        if (State != ConnectionState.DISCONNECTED)
            throw new InvalidOperationException($"The support socket is {State}.");
        State = ConnectionState.CONNECTING;
        client.Connect();
        WebSocketCSPProcess.GetInstance().Add(this);
    }

    /// <summary>Also abandons an attempt that is still connecting.</summary>
    public void Close()
    {
        if (State == ConnectionState.DISCONNECTED)
            return;
        State = ConnectionState.DISCONNECTING;
        client.Close();
    }

    public void Send(string text)
    {
        if (!Connected())
            throw new InvalidOperationException("The support socket is not open.");
        client.Send(Encoding.UTF8.GetBytes(text));
    }

    public void ProcessEvents() => client.Dispatch();

    void OnOpened()
    {
        State = ConnectionState.CONNECTED;
        OnConnectionEstablished?.Invoke();
    }

    void OnClosed()
    {
        var ended = State == ConnectionState.CONNECTING ? OnConnectionError : OnConnectionLost;
        var closed = OnConnectionClosed;
        OnConnectionClosed = null;
        State = ConnectionState.DISCONNECTED;
        WebSocketCSPProcess.GetInstance().Remove(this);
        ended?.Invoke();
        closed?.Invoke();
    }
}
