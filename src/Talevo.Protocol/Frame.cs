using System.Buffers.Binary;

namespace Talevo.Protocol;

/// <summary>The form in which a message travels: body length (u16), opcode (u16), body.</summary>
public static class Frame
{
    public const int LengthSize = 2;
    public const int OpcodeSize = 2;
    public const int HeaderSize = LengthSize + OpcodeSize;
    public const int MaxBodySize = ushort.MaxValue;

    /// <summary>Frames a message that starts with its opcode.</summary>
    /// <exception cref="ArgumentException">The body is too long for the length field.</exception>
    public static byte[] Of(PacketWriter message)
    {
        var bodySize = message.GetLength() - OpcodeSize;
        if (bodySize is < 0 or > MaxBodySize)
            throw new ArgumentException($"A body of {bodySize} bytes cannot be framed.", nameof(message));

        var frame = new byte[HeaderSize + bodySize];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)bodySize);
        message.Content.CopyTo(frame.AsSpan(LengthSize));
        return frame;
    }

    /// <summary>The size of the whole frame that starts with these bytes.</summary>
    public static int SizeOf(ReadOnlySpan<byte> frame) => HeaderSize + BinaryPrimitives.ReadUInt16LittleEndian(frame);

    /// <summary>Waits for the next frame of a stream.</summary>
    /// <returns>A reader positioned at the opcode, or null once the stream has ended, even in mid-frame.</returns>
    public static async Task<PacketReader?> ReadAsync(Stream stream, CancellationToken cancellation = default)
    {
        var length = new byte[LengthSize];
        if (!await Fill(length).ConfigureAwait(false))
            return null;

        var message = new byte[SizeOf(length) - LengthSize];
        return await Fill(message).ConfigureAwait(false) ? new PacketReader(message) : null;

        async Task<bool> Fill(byte[] buffer) =>
            await stream.ReadAtLeastAsync(buffer, buffer.Length, false, cancellation).ConfigureAwait(false)
            == buffer.Length;
    }
}
