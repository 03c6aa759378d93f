namespace Talevo.Engine.Audio;

/// <summary>A sound: short ones are held decoded, while music stays compressed and is decoded as it plays.</summary>
public sealed class SoundClip
{
    const float LongestBuffered = 3;

    SoundClip(string name, float length, Func<SampleReader> open) => (Name, Length, Open) = (name, length, open);

    public string Name { get; }

    /// <summary>The playing time in seconds.</summary>
    public float Length { get; }

    internal Func<SampleReader> Open { get; }

    /// <summary>Reads an Ogg Vorbis, MP3 or WAV file, on any thread; null when it is no such sound.</summary>
    public static SoundClip? Decode(string name, byte[] file)
    {
        try
        {
            var reader = SampleReader.Open(file);
            var length = (float)reader.Frames / reader.Rate;
            if (length <= 0)
                return null;
            return new(name, length, length <= LongestBuffered ? reader.Buffer() : () => SampleReader.Open(file));
        }
        catch (Exception)
        {
            // The decoders answer a damaged file with exceptions of many kinds.
            return null;
        }
    }
}
