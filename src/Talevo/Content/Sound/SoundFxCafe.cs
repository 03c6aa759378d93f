/*
 * Counts the eaters and fades the ambience in or out through the node's BGMPlayer; before Setup,
 * PlayEat and StopEat only move the count.
 */
namespace Talevo.Content.Sound;

/// <summary>The cafe's ambience, which plays while anyone is eating.</summary>
public sealed class SoundFxCafe : Component
{
    BGMPlayer? envSoundPlayer;
    SoundClip? envSoundClip;
    int eatingCounter;

    public void Setup(SoundClip clip)
    {
        envSoundClip = clip;
        // The source has to come first, since BGMPlayer looks it up once, in OnCreate, and plays
        // nothing without it.
        Node.Ensure<SoundSource>().Output = AppMixer.CafeEnvironment;
        envSoundPlayer = Node.Ensure<BGMPlayer>();
    }

    public void PlayEat()
    {
        eatingCounter++;
        UpdateEnvSound();
    }

    public void StopEat()
    {
        eatingCounter--;
        UpdateEnvSound();
    }

    public void UpdateEnvSound()
    {
        if (eatingCounter <= 0)
            envSoundPlayer?.StopBGM();
        else
            envSoundPlayer?.PlayBGM(envSoundClip);
    }
}
