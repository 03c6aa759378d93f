namespace Talevo.Engine.Audio;

/// <summary>Plays one clip at a time through a group of the mixer, for as long as it is enabled.</summary>
public sealed class SoundSource : Component
{
    Voice? voice;
    double startedAt;

    /// <summary>Setting another clip stops the one that plays.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    /// <summary>Linear, from 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>The name of the mixer group, looked up when playing starts.</summary>
    public string Output { get; set; } = "";

    /// <summary>Goes by the real clock, so that it is the same with and without an audio device.</summary>
    public bool IsPlaying => voice is not null && (Loop || Time.Real - startedAt < Clip!.Length);

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        startedAt = Time.Real;
        voice = new(Clip)
        {
            Volume = Volume,
            Loop = Loop,
            Group = Mixer.Current.FindGroup(Output),
        };
        Mixer.Current.Add(voice);
    }

    public void Stop()
    {
        if (voice is not null)
            Mixer.Current.Remove(voice);
        voice = null;
    }

    protected override void OnDisable() => Stop();
}
