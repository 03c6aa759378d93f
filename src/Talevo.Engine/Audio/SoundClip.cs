namespace Talevo.Engine.Audio;

/// <summary>A sound: short ones are held decoded, while music stays compressed and is decoded as it plays.</summary>
public sealed class SoundClip
{
    const float LongestBuffered = 3;

    // A long sound is read from its file as it plays, and a short one from its samples, decoded once.
    [DeviceWide("the sound's file, which is the same whoever listens")]
    readonly byte[]? file;

    [DeviceWide("the sound's decoded samples, which are the same whoever listens")]
    readonly SampleReader.Decoded? decoded;

    SoundClip(string name, float length, byte[]? file, SampleReader.Decoded? decoded) =>
        (Name, Length, this.file, this.decoded) = (name, length, file, decoded);

    public string Name { get; }

    /// <summary>The playing time in seconds.</summary>
    public float Length { get; }

    /// <summary>A fresh reader of the samples, from their start.</summary>
    internal SampleReader Open() => decoded?.Open() ?? SampleReader.Open(file!);

    /// <summary>Reads an Ogg Vorbis, MP3 or WAV file, on any thread; null when it is no such sound.</summary>
    public static SoundClip? Decode(string name, byte[] file)
    {
        try
        {
            var reader = SampleReader.Open(file);
            var length = (float)reader.Frames / reader.Rate;
            if (length <= 0)
                return null;
            return length <= LongestBuffered ? new(name, length, null, reader.Buffer()) : new(name, length, file, null);
        }
        catch (Exception)
        {
            // The decoders answer a damaged file with exceptions of many kinds.
            return null;
        }
    }
}
