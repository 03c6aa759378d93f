namespace Talevo.Protocol;

/// <summary>The message codec; its builders, parsers and opcode table are generated from the schema.</summary>
public static partial class ApiTranslator
{
    /// <summary>Parses one response and raises its event; an unknown opcode is dropped.</summary>
    public static void DispatchPacket(DelegateReceiver receiver, PacketReader packet)
    {
        if (dispatch_map_.TryGetValue(packet.ReadUint16(), out var parse))
            parse(receiver, packet);
    }
}
