using Talevo.Net.Transports;

namespace Talevo.Net;

/// <summary>One protocol connection: it knows whether it is up and when it last heard anything, and dispatches what arrives.</summary>
[DeviceWide("one connection, which every way out closes")]
public sealed class GameConnector : PacketClientListener
{
    readonly PacketClient _Client;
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

    static long UnixNow => new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    public bool Connected() => _Connected;

    public PacketClient GetClient() => _Client;

    public long GetLastRecvTime() => _LastRecvTime;

    public void ResetLastRecvTime() => _LastRecvTime = UnixNow;

    public void Connect() => _Client.Connect();

    public void Send(PacketWriter packet) => _Client.Send(packet);

    public void Logout()
    {
        _Connected = false;
        _Client.Close();
    }

    /// <summary>From now on the connector raises nothing and drops every message.</summary>
    public void Cleanup() => (_Receiver, OnEstablish, OnLost, OnError) = (null, null, null, null);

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
        OnError?.Invoke(this);
    }

    void PacketClientListener.OnConnectionLost()
    {
        var userLogout = !_Connected;
        _Connected = false;
        OnLost?.Invoke(userLogout, this);
    }

    void PacketClientListener.OnPacketReceived(PacketReader reader)
    {
        if (_Receiver is not { } receiver)
            return;
        ResetLastRecvTime();
        Log.Guard(() => ApiTranslator.DispatchPacket(receiver, reader));
    }
}
