using Talevo.Net.Transports;

namespace Talevo.Net;

/// <summary>One protocol connection: it knows whether it is up and when it last heard anything, and dispatches what arrives.</summary>
public sealed class GameConnector : PacketClientListener
{
    // The heartbeat's request and its answer, by their numbers in the protocol. The server answers pings in the order
    // they came, so its n-th answer shows that it has read everything sent before the n-th ping.
    const uint PingRequest = 200;
    const uint PongResponse = 201;

    readonly PacketClient _Client;
    readonly Queue<(long Ping, ReadReceipt Receipt)> _Awaited = new();
    long _PingsSent;
    long _PongsReceived;
    bool _Connected;
    long _LastRecvTime;
    DelegateReceiver? _Receiver;
    Action<GameConnector>? OnEstablish;
    Action<bool, GameConnector>? OnLost;
    Action<GameConnector>? OnError;

    /// <param name="on_lost">Is told whether the loss followed a <see cref="Logout"/>.</param>
    public GameConnector(
        PacketClient client,
        DelegateReceiver receiver,
        Action<GameConnector> on_established,
        Action<bool, GameConnector> on_lost,
        Action<GameConnector> on_error
    )
    {
        (_Client, _Receiver) = (client, receiver);
        (OnEstablish, OnLost, OnError) = (on_established, on_lost, on_error);
        client.SetListener(this);
    }

    /// <summary>Whole seconds since the last message, by the device's clock.</summary>
    public long Silence => UnixNow - _LastRecvTime;

    internal static long UnixNow => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    public bool Connected() => _Connected;

    /// <summary>Whether the frontend has taken the reader in on this connection and sent all it keeps of them.</summary>
    public bool IsReaderOnline { get; private set; }

    public void MarkReaderOnline() => IsReaderOnline = true;

    public PacketClient GetClient() => _Client;

    public long GetLastRecvTime() => _LastRecvTime;

    public void ResetLastRecvTime() => _LastRecvTime = UnixNow;

    public void Connect() => _Client.Connect();

    public void Send(PacketWriter packet)
    {
        if (packet.Content is [var low, var high, ..] && (low | high << 8) == PingRequest)
            _PingsSent++;
        _Client.Send(packet);
    }

    /// <summary>
    /// Asks the server to show that it has read everything sent so far: written to the socket is not yet received.
    /// The receipt is read when the server answers, and lost with the connection.
    /// </summary>
    public ReadReceipt AskReceipt(Action<ReadReceipt> onRead)
    {
        Send(ApiTranslator.CreatePing());
        var receipt = new ReadReceipt(onRead);
        _Awaited.Enqueue((_PingsSent, receipt));
        return receipt;
    }

    public void Logout()
    {
        _Connected = false;
        LoseReceipts();
        _Client.Close();
    }

    /// <summary>From now on the connector raises nothing and drops every message.</summary>
    public void Cleanup()
    {
        (_Receiver, OnEstablish, OnLost, OnError) = (null, null, null, null);
        LoseReceipts();
    }

    void PacketClientListener.OnConnectionEstablished()
    {
        // Cleaned up while it was still connecting: nobody else will ever close it.
        if (_Receiver is null)
        {
            Logout();
            return;
        }
        ResetLastRecvTime();
        _Connected = true;
        OnEstablish?.Invoke(this);
    }

    void PacketClientListener.OnConnectionError()
    {
        _Connected = false;
        LoseReceipts();
        OnError?.Invoke(this);
    }

    void PacketClientListener.OnConnectionLost()
    {
        var userLogout = !_Connected;
        _Connected = false;
        LoseReceipts();
        OnLost?.Invoke(userLogout, this);
    }

    void PacketClientListener.OnPacketReceived(PacketReader reader)
    {
        if (_Receiver is not { } receiver)
            return;
        ResetLastRecvTime();
        var answersPing = reader.PeekUint16() == PongResponse;
        Log.Guard(() => ApiTranslator.DispatchPacket(receiver, reader));
        if (answersPing)
            ReadReceipts(++_PongsReceived);
    }

    void ReadReceipts(long answered)
    {
        while (_Awaited.TryPeek(out var next) && next.Ping <= answered)
            Log.Guard(_Awaited.Dequeue().Receipt.Read);
    }

    void LoseReceipts()
    {
        while (_Awaited.TryDequeue(out var awaited))
            awaited.Receipt.Lose();
    }
}
