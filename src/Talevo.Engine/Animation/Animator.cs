namespace Talevo.Engine.Animation;

/// <summary>Plays one of its named clips at a time on its node, in scaled time.</summary>
public sealed class Animator : Component
{
    float elapsed;
    bool playing;

    public List<AnimationClip> Clips { get; } = [];

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    public string? Opening { get; set; }

    public AnimationClip? Current { get; private set; }

    /// <summary>How far the current clip has got, from 0 to 1.</summary>
    public float Progress => Current is { Duration: > 0 } clip ? Math.Min(elapsed / clip.Duration, 1) : 1;

    /// <summary>An animator that plays this clip whenever it is enabled.</summary>
    public static Animator Playing(AnimationClip clip) => new() { Clips = { clip }, Opening = clip.Name };

    /// <summary>Starts the clip from its beginning; a name that no clip has changes nothing.</summary>
    public void Play(string? name)
    {
        if (Clips.Find(clip => clip.Name == name) is not { } found)
            return;
        (Current, elapsed, playing) = (found, 0, true);
        found.Pose(Node, 0);
    }

    protected override void OnEnable() => Play(Opening);

    protected override void OnUpdate()
    {
        if (!playing || Current is not { } clip)
            return;
        var before = elapsed == 0 ? -1 : Progress;
        elapsed += Time.Delta;
        var reached = Progress;
        if (reached >= 1)
            (elapsed, playing) = clip.Loop ? (0, true) : (elapsed, false);
        clip.Pose(Node, reached);
        foreach (var cue in clip.Events)
        {
            if (cue.At > before && cue.At <= reached)
                cue.Raise(Node);
        }
    }
}
