namespace Talevo.Net.Transports;

/// <summary>Hears of what happens on a <see cref="PacketClient"/>, always on the main thread.</summary>
public interface PacketClientListener
{
    /// <summary>The connection could not be made.</summary>
    void OnConnectionError();

    void OnConnectionEstablished();

    /// <param name="reader">One message, positioned at its opcode.</param>
    void OnPacketReceived(PacketReader reader);

    /// <summary>An established connection has ended, whoever ended it.</summary>
    void OnConnectionLost();
}
