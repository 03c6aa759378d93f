/*
 * Turns Ogg Vorbis, MP3 and WAV bytes into one stream of interleaved float samples, whatever their
 * source. Open picks a private subclass by the leading bytes, and callers then call Read until it
 * returns 0. A reader only moves forward, so starting again takes a new one. Buffer drains the
 * rest of a reader into a Decoded, whose Open gives Pcm readers over the same bytes, the class
 * that WAV data also goes through.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;
using NVorbis;

namespace Talevo.Engine.Audio;

/// <summary>Reads a sound once, from start to end, as interleaved samples.</summary>
abstract class SampleReader(int channels, int rate, long frames)
{
    /// <summary>
    /// Checked on construction, because block sizes and sample positions are multiples of it.
    /// </summary>
    public int Channels { get; } =
        channels > 0 ? channels : throw new InvalidDataException("The sound has no channel.");

    public int Rate { get; } = rate > 0 ? rate : throw new InvalidDataException("The sound has no sample rate.");

    /// <summary>
    /// In Pcm this also limits how much is read, while the Ogg and MP3 readers go on until their
    /// decoder returns nothing.
    /// </summary>
    public long Frames { get; } = frames;

    /// <summary>Fills the start of the buffer with whole frames and returns the number of samples; 0 at the end.</summary>
    public abstract int Read(float[] buffer);

    /// <summary>A reader for an Ogg Vorbis, WAV or MP3 file, told apart by its first bytes.</summary>
    public static SampleReader Open(byte[] file) =>
        file switch
        {
            [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => new Ogg(new(new MemoryStream(file), true)),
            [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => OpenWav(file),
            [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => new Mp3(new(new MemoryStream(file))),
            _ => throw new InvalidDataException("The file is not an Ogg, MP3 or WAV sound."),
        };

    /// <summary>Decodes the rest of the sound, to be read afresh as often as asked.</summary>
    public Decoded Buffer()
    {
        // The frame count only sets the starting capacity; the list holds what Read really
        // delivers.
        var samples = new List<float>((int)Frames * Channels);
        var block = new float[1024 * Channels];
        while (Read(block) is > 0 and var count)
            samples.AddRange(block.AsSpan(0, count));
        return new(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(samples)).ToArray(), Channels, Rate);
    }

    /// <summary>A sound's samples, decoded once, with a fresh reader over them for each play.</summary>
    public sealed class Decoded
    {
        [DeviceWide("a sound's decoded samples, which are the same whoever listens")]
        readonly byte[] data;
        readonly int channels;
        readonly int rate;

        public Decoded(byte[] data, int channels, int rate) =>
            (this.data, this.channels, this.rate) = (data, channels, rate);

        /// <summary>
        /// Each reader keeps its own position over the shared bytes, so several plays can overlap.
        /// </summary>
        public SampleReader Open() => new Pcm(data, channels, rate, sizeof(float), isFloat: true);
    }

    static Pcm OpenWav(byte[] file)
    {
        const int Integer = 1;
        const int Float = 3;
        const int Extensible = 0xFFFE;
        var format = Chunk(file, "fmt "u8).Span;
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // The extensible format keeps its real encoding in the first two bytes of the sub-format
        // at offset 24.
        if (encoding == Extensible)
            encoding = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        // The header gives bits per sample, so 16 becomes a width of 2 bytes.
        var width = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]) / 8;
        if ((encoding, width) is not ((Integer, >= 1 and <= 4) or (Float, 4)))
            throw new InvalidDataException("The WAV encoding is not supported.");
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        return new(Chunk(file, "data"u8), channels, rate, width, encoding == Float);
    }

    static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> name)
    {
        // The chunks start after the 12 bytes of the RIFF header, each with a 4-byte name and a
        // 4-byte size.
        for (var at = 12; at + 8 <= file.Length; )
        {
            // A size that runs past the end of the file is cut to the bytes that are there, which
            // also keeps it within an int.
            var size = (int)
                Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)), file.Length - at - 8);
            if (file.AsSpan(at).StartsWith(name))
                return file.AsMemory(at + 8, size);
            // Chunks are padded to an even length: one of 5 bytes moves on by 8 + 5 + 1 = 14.
            at += 8 + size + size % 2;
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }

    sealed class Ogg(VorbisReader vorbis) : SampleReader(vorbis.Channels, vorbis.SampleRate, vorbis.TotalSamples)
    {
        public override int Read(float[] buffer) => vorbis.ReadSamples(buffer, 0, buffer.Length);
    }

    sealed class Mp3(MpegFile mpeg)
        : SampleReader(mpeg.Channels, mpeg.SampleRate, (long)(mpeg.Duration.TotalSeconds * mpeg.SampleRate))
    {
        public override int Read(float[] buffer) => mpeg.ReadSamples(buffer, 0, buffer.Length);
    }

    /// <summary>
    /// The base arguments are worked out before the channel check runs, so Max keeps zero channels
    /// from dividing by zero and lets that check throw. 48000 bytes of 16-bit stereo give 48000 / 2
    /// / 2 = 12000 frames.
    /// </summary>
    sealed class Pcm(ReadOnlyMemory<byte> data, int channels, int rate, int width, bool isFloat)
        : SampleReader(channels, rate, data.Length / width / Math.Max(channels, 1))
    {
        /// <summary>
        /// Counts samples, not bytes or frames.
        /// </summary>
        int position;

        public override int Read(float[] buffer)
        {
            // Counting from whole frames leaves out an incomplete last one; at the end this is 0.
            var count = (int)Math.Min(buffer.Length, Frames * Channels - position);
            var bytes = data.Span;
            for (var i = 0; i < count; i++)
                buffer[i] = Sample(bytes.Slice(position++ * width, width));
            return count;
        }

        // The top 16 bits of a wider integer sample are all that a speaker needs.
        float Sample(ReadOnlySpan<byte> bytes) =>
            isFloat ? BinaryPrimitives.ReadSingleLittleEndian(bytes)
            : width == 1 ? (bytes[0] - 128) / 128f
            : BinaryPrimitives.ReadInt16LittleEndian(bytes[^2..]) / 32768f;
    }
}
