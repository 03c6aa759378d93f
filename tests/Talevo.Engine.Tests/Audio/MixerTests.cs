/*
 * Checks the mixer by reading the samples it produces. Each test plays clips through a Music group
 * that sits under a Master group, then pulls sound with Listen, which moves playback on by the
 * time it asks for. Steady makes clips of one constant level, so expected samples can be worked
 * out by hand; the fixtures cover compressed files.
 */
using Talevo.Engine.Audio;
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("talevo-");
    readonly HeadlessHost host;
    readonly Mixer mixer;

    public MixerTests()
    {
        host = new(profile.FullName);
        mixer = Mixer.Current;
        mixer.AddGroup("Music", mixer.AddGroup("Master", parameter: "master"), "music");
    }

    public void Dispose() => profile.Delete(recursive: true);

    /// <summary>
    /// Levels are in decibels and add up along the chain: -20 and -20 scale 0.5 by 0.01 to 0.005. A
    /// group at -80 is silent even under a master at +20, where plain arithmetic would leave
    /// 0.0005, far above the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.5f)]
    [InlineData(0.5f, 0, 0, 0.25f)]
    [InlineData(1, -20, 0, 0.05f)]
    [InlineData(1, -20, -20, 0.005f)]
    [InlineData(1, -80, 20, 0)]
    public void A_sample_is_scaled_by_its_source_and_every_group_above_it(
        float volume,
        float music,
        float master,
        float expected
    )
    {
        mixer.SetLevel("music", music);
        mixer.SetLevel("master", master);
        Play(Steady(0.5f, seconds: 1)).Volume = volume;

        Assert.All(Listen(0.01), sample => Assert.Equal(expected, sample, 1e-6));
    }

    [Fact]
    public void Sounds_add_up_within_full_scale_and_only_a_loop_outlasts_its_clip()
    {
        var once = Play(Steady(0.75f, seconds: 0.1));
        var loop = Play(Steady(0.5f, seconds: 0.1));
        loop.Loop = true;

        var heard = Listen(0.3);
        host.Pass(0.3);

        // At first 0.75 and 0.5 sum to 1.25, which is held to 1. After 0.1 seconds only the loop
        // is left, at 0.5.
        Assert.Equal((1, 0.5f), (heard[0], heard[^1]));
        Assert.Equal((false, true), (once.IsPlaying, loop.IsPlaying));
        loop.Node.DestroyNow();
        Assert.All(Listen(0.01), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void A_compressed_tone_keeps_its_pitch_and_level_at_the_mixers_rate(string file)
    {
        var clip = SoundClip.Decode("tone", Fixture(file))!;
        Play(clip);
        // Passes over the start of the tone, so that only its steady part is measured.
        Listen(0.15);

        var left = Listen(0.25).Chunk(Mixer.Channels).Select(frame => frame[0]).ToArray();

        Assert.InRange(clip.Length, 0.49, 0.62);
        Assert.InRange(left.Max(), 0.45, 0.55);
        // Counts upward zero crossings, one for each cycle: 110 in 0.25 seconds is 440 Hz. A wrong
        // rate conversion would shift the count.
        Assert.InRange(left.Zip(left.Skip(1)).Count(pair => pair is (< 0, >= 0)), 109, 111);
    }

    /// <summary>
    /// Covers empty, short and cut-off input, and headers with nothing usable behind them; each
    /// must give null and not an exception.
    /// </summary>
    [Fact]
    public void A_file_that_is_no_sound_gives_no_clip()
    {
        byte[][] files =
        [
            [],
            [1, 2, 3],
            Fixture("tone.ogg")[..100],
            [.. "RIFF\0\0\0\0WAVE"u8],
            [.. "ID3junk"u8],
        ];
        Assert.All(files, file => Assert.Null(SoundClip.Decode("bad", file)));
    }

    static byte[] Fixture(string name) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio/Fixtures", name));

    static SoundSource Play(SoundClip clip)
    {
        var source = new Node("Sound").Spawn().Attach(new SoundSource { Clip = clip, Output = "Music" });
        source.Play();
        return source;
    }

    /// <summary>A mono 16-bit WAV that holds one level throughout.</summary>
    static SoundClip Steady(float level, double seconds)
    {
        const int Rate = 8000;
        var frames = (int)(Rate * seconds);
        var file = new MemoryStream();
        var wav = new BinaryWriter(file);
        wav.Write("RIFF\0\0\0\0WAVEfmt "u8);
        // The format chunk as little-endian words: its size of 16, then PCM with one channel
        // packed in one word, the rate, the bytes per second, and 2 bytes a frame packed with 16
        // bits a sample.
        foreach (var word in (int[])[16, 0x1_0001, Rate, Rate * 2, 0x10_0002])
            wav.Write(word);
        wav.Write("data"u8);
        wav.Write(frames * 2);
        // A level of 0.5 is written as 16384. Levels must stay below 1, which would give 32768,
        // one more than a short can hold.
        for (var i = 0; i < frames; i++)
            wav.Write((short)(level * 32768));
        return SoundClip.Decode("steady", file.ToArray())!;
    }

    float[] Listen(double seconds)
    {
        // Cut to whole frames before the channels are multiplied in, so the buffer never ends
        // inside a frame.
        var samples = new float[(int)(Mixer.SampleRate * seconds) * Mixer.Channels];
        mixer.Fill(samples);
        return samples;
    }
}
