using System.Buffers.Binary;
using System.Text;

namespace Talevo.Protocol;

/// <summary>Builds the bytes of one message, field by field; integers wider than their field keep their low bytes.</summary>
public sealed class PacketWriter(int init_size = 0)
{
    /// <summary>How many lengths fit in one byte.</summary>
    public const int LENGTH_STEP_1 = 224;

    /// <summary>How many further lengths fit in two bytes.</summary>
    public const int LENGTH_STEP_2 = 8192;

    byte[] buffer_ = new byte[init_size];
    int length_;

    public ReadOnlySpan<byte> Content => buffer_.AsSpan(0, length_);

    public byte[] GetBuffer() => buffer_;

    public int GetLength() => length_;

    public void GetContent(out byte[] b, out int length) => (b, length) = (buffer_, length_);

    public void Clear() => length_ = 0;

    public void WriteUint8(uint v) => Append(1)[0] = (byte)v;

    public void WriteInt8(int v) => Append(1)[0] = (byte)v;

    public void WriteUint16(uint v) => BinaryPrimitives.WriteUInt16LittleEndian(Append(2), (ushort)v);

    public void WriteUint32(uint v) => BinaryPrimitives.WriteUInt32LittleEndian(Append(4), v);

    /// <summary>Writes 1 to 9 bytes, most significant first; the first byte's leading ones count those that follow.</summary>
    public void WriteVaryUlong(ulong v)
    {
        var following = 0;
        while (following < 8 && v >> (7 * (following + 1)) != 0)
            following++;

        var bytes = Append(following + 1);
        for (var i = following; i > 0; i--, v >>= 8)
            bytes[i] = (byte)v;
        bytes[0] = (byte)((0xFF00u >> following) | v);
    }

    public void WriteLength(int length)
    {
        var excess = length - LENGTH_STEP_1;
        if (excess >= LENGTH_STEP_2)
            throw new IndexOutOfRangeException("length exceed 8415 bytes");

        if (excess >= 0)
            WriteUint8((uint)(LENGTH_STEP_1 | (excess >> 8)));
        WriteUint8((uint)(excess >= 0 ? excess : length));
    }

    public void WriteString(string v)
    {
        var count = Encoding.UTF8.GetByteCount(v);
        WriteLength(count);
        Encoding.UTF8.GetBytes(v, Append(count));
    }

    /// <summary>Writes a script; only servers send these.</summary>
    public void WriteLongString(string v)
    {
        var count = Encoding.UTF8.GetByteCount(v);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, ushort.MaxValue, nameof(v));
        WriteUint16((uint)count);
        Encoding.UTF8.GetBytes(v, Append(count));
    }

    public void WriteData(byte[] v, int offset, int length) => v.AsSpan(offset, length).CopyTo(Append(length));

    Span<byte> Append(int count)
    {
        if (buffer_.Length < length_ + count)
            Array.Resize(ref buffer_, length_ + count);
        length_ += count;
        return buffer_.AsSpan(length_ - count, count);
    }
}
