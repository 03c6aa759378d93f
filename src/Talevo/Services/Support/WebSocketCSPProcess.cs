namespace Talevo.Services.Support;

/// <summary>Delivers the events of the open support sockets, once per frame.</summary>
public sealed class WebSocketCSPProcess : Component
{
    // Replaced and never changed, because a socket's events add and remove sockets.
    CSPWebSocket[] connections = [];

    public static WebSocketCSPProcess GetInstance() =>
        Held.Of.instance ??= ServiceHost.Add("CSPWebSocket", new WebSocketCSPProcess());

    public void Add(CSPWebSocket connection) => connections = [.. connections, connection];

    public void Remove(CSPWebSocket connection) => connections = [.. connections.Except([connection])];

    protected override void OnUpdate()
    {
        foreach (var connection in connections)
            connection.ProcessEvents();
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        [DeviceWide("the pump of the support sockets, made once and serving whoever reads")]
        public WebSocketCSPProcess? instance;
    }
}
