namespace Talevo.Engine.Audio;

/// <summary>One playing of a clip, resampled to the mixer's rate on the device's thread.</summary>
sealed class Voice(SoundClip clip)
{
    const int BlockFrames = 1024;

    SampleReader? reader;
    float[] block = [];
    int position;
    int count;
    Vector2 previous;
    Vector2 next;
    double phase = 2;
    float? lastGain;

    // Set on the main thread and read on the device's, where a value one buffer old does no harm.
    public float Volume { get; set; }
    public bool Loop { get; set; }
    public MixerGroup? Group { get; set; }

    /// <summary>Adds the next stretch to the stereo buffer; false once the clip has ended.</summary>
    public bool MixInto(Span<float> output, float gain)
    {
        reader ??= Rewind();
        var step = (double)reader.Rate / Mixer.SampleRate;
        // A gain that jumps between two buffers is heard as a click, so it glides.
        var level = lastGain ?? gain;
        var glide = (gain - level) / (output.Length / 2);
        lastGain = gain;
        for (var i = 0; i + 1 < output.Length; i += 2, phase += step, level += glide)
        {
            for (; phase >= 1; phase--)
            {
                if (!Advance())
                    return false;
            }
            var frame = Vector2.Lerp(previous, next, (float)phase) * level;
            output[i] += frame.X;
            output[i + 1] += frame.Y;
        }
        return true;
    }

    bool Advance()
    {
        if (position >= count)
        {
            position = 0;
            count = reader!.Read(block);
            if (count == 0 && Loop)
                count = (reader = Rewind()).Read(block);
            if (count == 0)
                return false;
        }
        previous = next;
        next = new(block[position], block[position + Math.Min(reader!.Channels - 1, 1)]);
        position += reader.Channels;
        return true;
    }

    SampleReader Rewind()
    {
        var fresh = clip.Open();
        if (block.Length == 0)
            block = new float[BlockFrames * fresh.Channels];
        return fresh;
    }
}
