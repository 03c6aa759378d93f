namespace Talevo.Content.Sound;

/// <summary>The app's music: one player per piece, so that a change is a cross-fade, and an override above it.</summary>
public static class BGMPlayerHelper
{
    public const string BGMPlayerPath = "NewUI/BGMPlayer";
    public const string BGMPlayerName = "BGMPlayer";
    public const string BGMPlayerOverrideName = "BGMPlayerOverride";

    const float LingerSeconds = 0.5f;

    /// <summary>Changes to this music unless it is playing; null stops the music.</summary>
    public static void PlayBGM(SoundClip? clip) => PlayBGM(null, clip);

    public static void PlayBGM(SoundClip? head, SoundClip? body)
    {
        if (Change(BGMPlayerName, head, body) is { } player && GetBGMPlayerOverride() is not null)
            player.FadeOutBGM();
    }

    public static void StopBGM() => PlayBGM(null);

    /// <summary>Plays this music while the main music goes on in silence; null ends that.</summary>
    public static void OverrideBGM(SoundClip? clip) => OverrideBGM(null, clip);

    public static void OverrideBGM(SoundClip? head, SoundClip? body)
    {
        Change(BGMPlayerOverrideName, head, body);
        var main = GetBGMPlayer()?.Get<BGMPlayer>();
        if (body is null)
            main?.FadeInBGM();
        else
            main?.FadeOutBGM();
    }

    public static void StopOverrideBGM() => OverrideBGM(null);

    public static Node? GetBGMPlayer() => Scenes.Find(BGMPlayerName);

    public static Node? GetBGMPlayerOverride() => Scenes.Find(BGMPlayerOverrideName);

    public static Node NewBGMPlayer()
    {
        var node = Templates.Instantiate(BGMPlayerPath);
        (node.Name, node.Persistent) = (BGMPlayerName, true);
        return node;
    }

    [Template(BGMPlayerPath)]
    static Node Template() =>
        new Node(BGMPlayerName).With(new SoundSource { Output = AppMixer.Music }).With(new BGMPlayer());

    /// <summary>Replaces the player of that name unless it plays this music, and returns the new one.</summary>
    static BGMPlayer? Change(string name, SoundClip? head, SoundClip? body)
    {
        if (Scenes.Find(name) is { } old)
        {
            if (body is not null && old.Get<BGMPlayer>()?.CheckPlayingBGM(head ?? body, body) == true)
                return null;
            Retire(old);
        }
        if (body is null)
            return null;
        var player = NewBGMPlayer().Require<BGMPlayer>();
        player.Node.Name = name;
        player.PlayBGM(head, body);
        return player;
    }

    static void Retire(Node node)
    {
        node.Name += "-old";
        if (node.Get<BGMPlayer>() is { } player)
            player.StopBGM(() => node.Destroy(LingerSeconds));
        else
            node.DestroyNow();
    }
}
