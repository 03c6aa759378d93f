namespace Talevo.Net.Transports;

/// <summary>Carries messages over one connection.</summary>
public interface PacketClient
{
    void SetListener(PacketClientListener listener);

    void Connect();

    /// <param name="writer">One request: its opcode, then its fields.</param>
    void Send(PacketWriter writer);

    void Close();
}
