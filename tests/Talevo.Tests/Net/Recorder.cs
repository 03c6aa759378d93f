/*
 * Registers itself with a packet client before connecting it, so that a failure during connecting
 * is noted too. Each callback appends one entry to both lists, which therefore share their
 * indexes.
 */
using Talevo.Net.Transports;
using Talevo.Protocol;

namespace Talevo.Tests.Net;

/// <summary>Notes what a transport reports, and in which frame; a message is noted as hex.</summary>
sealed class Recorder : PacketClientListener
{
    public Recorder(PacketClient client)
    {
        client.SetListener(this);
        client.Connect();
    }

    public List<string> Events { get; } = [];

    public List<long> Frames { get; } = [];

    public void OnConnectionError() => Note("error");

    public void OnConnectionEstablished() => Note("up");

    public void OnConnectionLost() => Note("lost");

    public void OnPacketReceived(PacketReader reader)
    {
        // The size prefix is already gone here: 0200F5030708 on the wire is noted as F5030708.
        reader.ReadData(reader.Remaining, out var bytes, out _);
        Note(Convert.ToHexString(bytes));
    }

    void Note(string what)
    {
        Events.Add(what);
        Frames.Add(Time.Frame);
    }
}
