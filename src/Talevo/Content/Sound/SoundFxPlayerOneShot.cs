namespace Talevo.Content.Sound;

/// <summary>A sound effect that a template plays, on demand or whenever it appears.</summary>
public sealed class SoundFxPlayerOneShot : Component
{
    public string channel = "";
    public string sound = "";
    public bool playOnStart;

    public void Play()
    {
        if (channel != "" || sound != "")
            SoundFxPlayerEx.PlayFx(channel, sound);
    }

    protected override void OnEnable()
    {
        if (playOnStart)
            Play();
    }
}
