namespace Talevo.UI.Behaviours.Animations;

/// <summary>Lets a clip's events play sounds that overlap and run to their end.</summary>
public sealed class AnimationPlaySoundOneShot : Component
{
    /// <summary>The name of a mixer group.</summary>
    public string channel = "";

    public SoundClip[] audioClip = [];

    public void PlayOneShot(int index) => SoundFxPlayer.PlayFx(channel, audioClip.ElementAtOrDefault(index));
}
