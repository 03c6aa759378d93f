namespace Talevo.UI.Behaviours.Animations;

/// <summary>Lets a clip's events start and stop one of several sounds, one at a time.</summary>
public sealed class AnimationPlaySound : Component
{
    /// <summary>The name of a mixer group.</summary>
    public string channel = "";

    public bool loop;
    public SoundClip[] audioClip = [];

    SoundSource? audioSource;

    public void Play(int index)
    {
        if (audioClip.ElementAtOrDefault(index) is not { } clip)
            return;
        audioSource ??= Node.Attach(new SoundSource { Output = channel, Loop = loop });
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void Stop() => audioSource?.Stop();
}
