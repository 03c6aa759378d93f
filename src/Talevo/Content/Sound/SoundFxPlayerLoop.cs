namespace Talevo.Content.Sound;

/// <summary>A sound that a template keeps playing, such as rain.</summary>
public sealed class SoundFxPlayerLoop : Component
{
    public string channel = "";
    public string sound = "";
    public bool loop = true;

    /// <summary>Plays whenever it is enabled.</summary>
    public bool autoPlay;

    SoundSource? audioSource;

    public void Play()
    {
        if (channel == "" && sound == "")
            return;
        var source = audioSource ??= Node.Attach(new SoundSource { Output = channel, Loop = loop });
        if (source.IsPlaying)
            return;
        SoundFxPlayerEx.PlayFx(
            sound,
            clip =>
            {
                source.Clip = clip;
                source.Play();
            }
        );
    }

    public void Stop() => audioSource?.Stop();

    protected override void OnEnable()
    {
        // In the next frame, when a source that was switched off with the node is running again.
        if (autoPlay)
            After(0, Play);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        if (autoPlay)
            Stop();
    }
}
