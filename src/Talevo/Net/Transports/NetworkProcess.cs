namespace Talevo.Net.Transports;

/// <summary>The one pump of all TCP clients.</summary>
public sealed class NetworkProcess : ClientPump<TcpPacketClientV2>
{
    const string Name_ = "NetworkProcess";

    public static NetworkProcess GetInstance() => Host(Name_).Ensure<NetworkProcess>();

    protected override void Process(TcpPacketClientV2 client) => World.Current.HasBacklog |= client.ProcessEvents();
}
