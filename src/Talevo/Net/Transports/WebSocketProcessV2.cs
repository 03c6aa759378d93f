/*
 * Calls ProcessEvents on the clients the base pump hands it; they join in Connect and leave in
 * OnClosed.
 */
namespace Talevo.Net.Transports;

/// <summary>The one pump of all WebSocket clients.</summary>
public sealed class WebSocketProcessV2 : ClientPump<WebSocketPacketClientV2>
{
    const string Name_ = "WebSocketProcessV2";

    public static WebSocketProcessV2 GetInstance() => Host(Name_).Ensure<WebSocketProcessV2>();

    protected override void Process(WebSocketPacketClientV2 client) => client.ProcessEvents();
}
