/*
 * Checks the byte forms of protocol fields and the cutting of a stream into frames. Written runs
 * one write on a fresh writer and gives its bytes as hex, and Reader turns hex back into a
 * readable packet, so a row tests both directions.
 */
namespace Talevo.Protocol.Tests;

public class FieldTests
{
    /// <summary>
    /// The leading one bits of the first byte tell how many bytes follow, and the value is stored
    /// high byte first. 16,384 needs 15 bits, more than the 14 of the two-byte form, so it becomes
    /// C0 40 00.
    /// </summary>
    [Theory]
    [InlineData(127ul, "7F")]
    [InlineData(128ul, "8080")]
    [InlineData(16_383ul, "BFFF")]
    [InlineData(16_384ul, "C04000")]
    [InlineData(4_000_000_000ul, "F0EE6B2800")]
    [InlineData((1ul << 56) - 1, "FEFFFFFFFFFFFFFF")]
    [InlineData(1ul << 56, "FF0100000000000000")]
    [InlineData(ulong.MaxValue, "FFFFFFFFFFFFFFFFFF")]
    public void A_varying_number_takes_its_shortest_form(ulong value, string hex)
    {
        Assert.Equal(hex, Written(writer => writer.WriteVaryUlong(value)));
        Assert.Equal(value, Reader(hex).ReadVaryUlong());
    }

    [Theory]
    [InlineData(223, "DF")]
    [InlineData(224, "E000")]
    [InlineData(480, "E100")]
    [InlineData(8415, "FFFF")]
    public void A_length_takes_one_or_two_bytes(int length, string hex)
    {
        Assert.Equal(hex, Written(writer => writer.WriteLength(length)));
        Assert.Equal(length, Reader(hex).ReadLength());
    }

    [Fact]
    public void Odd_values_that_peers_send_are_accepted()
    {
        // In turn: a longer form than needed, a byte that is no UTF-8, and numbers cut to their
        // low bits, 300 - 256 = 2C and 70,000 - 65,536 = 1170, low byte first.
        Assert.Equal(5ul, Reader("8005").ReadVaryUlong());
        Assert.Equal("a\uFFFD", Reader("0261FF").ReadString());
        Assert.Equal("2C7011", Written(w => w.WriteUint8(300)) + Written(w => w.WriteUint16(70_000)));
    }

    [Fact]
    public void What_does_not_fit_its_length_field_is_refused()
    {
        // The letter takes 3 bytes in UTF-8: 2805 of them make exactly 8415, and one more is too
        // many.
        var tooLong = Assert.Throws<IndexOutOfRangeException>(() => ApiTranslator.CreateCreateName(new('ก', 2806)));
        Assert.Equal("length exceed 8415 bytes", tooLong.Message);

        var message = new PacketWriter();
        message.WriteData(new byte[Frame.OpcodeSize + Frame.MaxBodySize], 0, Frame.OpcodeSize + Frame.MaxBodySize);
        Assert.Equal([0xFF, 0xFF], Frame.Of(message)[..2]);
        message.WriteUint8(0);
        Assert.Throws<ArgumentException>(() => Frame.Of(message));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4096)]
    public async Task Frames_split_or_run_together_arrive_whole_and_in_order(int bytesPerRead)
    {
        // This last frame promises more than follows; the end of the stream inside it reads as
        // null, not as an error.
        byte[] cutOff = [9, 0, 1, 0, 1];
        using var stream = new Trickle([.. WireVector.All.SelectMany(vector => vector.Frame), .. cutOff], bytesPerRead);

        foreach (var vector in WireVector.All)
        {
            var message = (await Frame.ReadAsync(stream, TestContext.Current.CancellationToken))!;
            message.ReadData(message.Remaining, out var bytes, out _);
            Assert.Equal(vector.Message, bytes);
        }
        Assert.Null(await Frame.ReadAsync(stream, TestContext.Current.CancellationToken));
    }

    static PacketReader Reader(string hex) => new(Convert.FromHexString(hex));

    static string Written(Action<PacketWriter> write)
    {
        var writer = new PacketWriter();
        write(writer);
        return Convert.ToHexString(writer.Content);
    }

    sealed class Trickle(byte[] bytes, int bytesPerRead) : MemoryStream(bytes)
    {
        /// <summary>
        /// Hands out at most bytesPerRead bytes a call, so a small number splits even a frame's
        /// header and a large one can span several frames.
        /// </summary>
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation) =>
            base.ReadAsync(buffer[..Math.Min(buffer.Length, bytesPerRead)], cancellation);
    }
}
