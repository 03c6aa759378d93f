namespace Talevo.Content.Sound;

/// <summary>Plays sound effects once, each on a node of its own so that they overlap freely.</summary>
public static class SoundFxPlayer
{
    static Held Last => Held.Of;

    public static void PlayFx(string channel, SoundClip? clip)
    {
        if (clip is null)
            return;
        if (SoundController.Mixer.FindGroup(channel) is null)
        {
            Log.Error(SoundController.NoSuchChannel(channel));
            return;
        }
        var source = new Node("SoundFx").Spawn().Attach(new SoundSource { Output = channel, Clip = clip });
        source.Play();
        source.Node.Destroy(clip.Length + 1);
        Last.Source = source;
    }

    /// <summary>Stops the effect that was started last.</summary>
    public static void StopFx() => Last.Source?.Stop();

    sealed class Held : WorldHeld<Held>
    {
        public SoundSource? Source { get; set; }
    }
}
