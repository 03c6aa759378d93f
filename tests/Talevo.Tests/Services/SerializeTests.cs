/*
 * Checks that Serialize turns values into text and back without loss, with and without
 * compression, and that text it cannot read as the requested type ends in a FormatException.
 */
using Talevo.Services.Storage;

namespace Talevo.Tests.Services;

public sealed class SerializeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_was_encoded_comes_back(bool compression)
    {
        RoundTrip(new Login("น้ำฝน", 42));
        RoundTrip("");
        RoundTrip(new string('ก', 50_000));
        // The extra 7 ticks are 700 nanoseconds, so a format that rounds to milliseconds or
        // microseconds would fail the comparison.
        RoundTrip(new DateTime(2027, 1, 12, 5, 0, 1, DateTimeKind.Utc).AddTicks(7));

        void RoundTrip<T>(T value)
            where T : notnull =>
            Assert.Equal(value, Serialize.Decode<T>(Serialize.Encode(value, compression), compression));
    }

    [Fact]
    public void Damaged_or_foreign_text_is_an_error()
    {
        var stored = Serialize.Encode(new Login("a", 1), compression: true);
        // One literal byte, then the longest back reference over and over: 26 MB from 300 KB.
        byte[] bomb = [0, 65, .. Enumerable.Repeat<byte[]>([0xE0, 0xFF, 0], 100_000).SelectMany(bytes => bytes)];

        // Assert.Throws accepts exactly FormatException, not a subclass. The last entry is intact
        // text, but it holds a string where a Login is asked for.
        Assert.All(
            [
                "",
                "not base64!",
                stored[..8],
                "4P8A",
                Convert.ToBase64String(bomb),
                Serialize.Encode("text", compression: true),
            ],
            text => Assert.Throws<FormatException>(() => Serialize.Decode<Login>(text, compression: true))
        );
        Assert.Throws<FormatException>(() => Serialize.Decode<Login>(stored, compression: false));
        Assert.Throws<ArgumentException>(() => Serialize.Encode(new Uri("https://talevo.example"), compression: true));
    }

    /// <summary>
    /// Being a record, it compares by Name and Id, which the round trip's Assert.Equal relies on.
    /// </summary>
    [StoredRecord("test-login")]
    sealed record Login(string Name, int Id);
}
