using System.Diagnostics;

namespace Talevo.Net.Transports;

/// <summary>
/// The one pump of all TCP clients. Each frame it delivers what has arrived for as long as the time budget lasts, but
/// at least one thing of each client, so that a flood on one connection neither stalls the frame nor the others.
/// </summary>
public sealed class NetworkProcess : ClientPump<TcpPacketClientV2>
{
    const string Name_ = "NetworkProcess";

    long deadline;

    public static NetworkProcess GetInstance() => Host(Name_).Ensure<NetworkProcess>();

    protected override void OnUpdate()
    {
        var budget = TimeSpan.FromMilliseconds(Platform.Settings.Limits.MessageMillisecondsPerFrame);
        deadline = Stopwatch.GetTimestamp() + (long)(budget.TotalSeconds * Stopwatch.Frequency);
        Pump();
    }

    protected override void Process(TcpPacketClientV2 client) =>
        World.Current.HasBacklog |= client.ProcessEvents(deadline);
}
