using System.Buffers.Binary;
using System.Text;

namespace Talevo.Protocol;

/// <summary>A cursor over one received message; reading past its end throws <see cref="IndexOutOfRangeException"/>.</summary>
public sealed class PacketReader(byte[] b)
{
    static readonly Encoding encoding_ = Encoding.UTF8;

    readonly byte[] buffer_ = b;
    readonly int end_ = b.Length;
    int current_;

    public int Remaining => end_ - current_;

    public uint ReadUint8() => Take(1)[0];

    public int ReadInt8() => (sbyte)Take(1)[0];

    public uint ReadUint16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    /// <summary>The next two bytes as <see cref="ReadUint16"/> reads them, left unread; null when fewer remain.</summary>
    public uint? PeekUint16() =>
        Remaining >= 2 ? BinaryPrimitives.ReadUInt16LittleEndian(buffer_.AsSpan(current_, 2)) : null;

    public uint ReadUint32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public ulong ReadVaryUlong()
    {
        Require(1);
        int following = byte.LeadingZeroCount((byte)~buffer_[current_]);
        var bytes = Take(following + 1);
        ulong value = bytes[0] & (0x7Fu >> following);
        foreach (var next in bytes[1..])
            value = (value << 8) | next;
        return value;
    }

    public int ReadLength()
    {
        var first = (int)ReadUint8();
        return first < PacketWriter.LENGTH_STEP_1
            ? first
            : ((first & 0x1F) << 8) + (int)ReadUint8() + PacketWriter.LENGTH_STEP_1;
    }

    /// <summary>Reads an array's length, refusing one that the rest of the message is too short to hold.</summary>
    public int ReadCount()
    {
        var count = ReadLength();
        Require(count);
        return count;
    }

    public string ReadString() => encoding_.GetString(Take(ReadLength()));

    public string ReadLongString() => encoding_.GetString(Take((int)ReadUint16()));

    /// <summary>Skips bytes and tells where they lie in the reader's own buffer.</summary>
    public void ReadData(int length, out byte[] b, out int start)
    {
        (b, start) = (buffer_, current_);
        Take(length);
    }

    ReadOnlySpan<byte> Take(int count)
    {
        Require(count);
        current_ += count;
        return buffer_.AsSpan(current_ - count, count);
    }

    void Require(int count)
    {
        if ((uint)count > (uint)Remaining)
            throw new IndexOutOfRangeException();
    }
}
