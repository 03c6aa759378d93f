/*
 * Each motion gets a playback in one list, which every update advances by the frame's time and
 * then clears of those that are done. Add marks earlier playbacks of the same kind as overtaken,
 * so only the newest of a kind writes to the node. Overtaken ones keep their clock and still
 * report their end.
 */
namespace Talevo.Engine.Animation;

/// <summary>
/// Runs a node's motions, pausing while the node is inactive. A new motion takes over from an earlier one of its kind,
/// which still finishes on time: a story may be waiting for it.
/// </summary>
sealed class MotionPlayer : Component
{
    readonly List<Playback> playbacks = [];

    public void Add(Motion motion)
    {
        foreach (var earlier in playbacks)
            earlier.Overtaken |= earlier.Motion.Kind == motion.Kind;
        playbacks.Add(new(motion));
        if (motion.From is { } from)
            Put(motion.Kind, from);
    }

    protected override void OnUpdate()
    {
        // The count is taken first, so a motion that a callback adds waits for the next update;
        // IsRunning ends the loop if a callback stops the player.
        for (int i = 0, count = playbacks.Count; i < count && IsRunning; i++)
            Advance(playbacks[i]);
        playbacks.RemoveAll(static it => it.Done);
    }

    void Advance(Playback playback)
    {
        var motion = playback.Motion;
        playback.Elapsed += Time.Delta;
        if (playback.Elapsed < motion.Delay)
            return;
        // Made on the first step past the delay, so a motion without From sets out from where the
        // node is then.
        var route = playback.Route ??= new([motion.From ?? Read(motion.Kind), .. motion.Via, motion.To]);
        // A route of 300 units at speed 100 lasts 3 seconds.
        var duration = motion.Speed > 0 ? route.Length / motion.Speed : motion.Duration;
        var progress = duration > 0 ? (playback.Elapsed - motion.Delay) / duration : 1;
        playback.Done = progress >= 1;
        if (!playback.Overtaken)
        {
            Put(motion.Kind, playback.Done ? motion.To : route.At(motion.Ease.At(progress)));
            Log.Guard(motion.Stepped);
        }
        if (playback.Done)
            Log.Guard(motion.Finished);
    }

    Vector2 Read(MotionKind kind) => kind == MotionKind.Scale ? Node.Scale : Node.Position;

    void Put(MotionKind kind, Vector2 value)
    {
        if (kind == MotionKind.Scale)
            Node.Scale = value;
        else
            Node.Position = value;
    }

    sealed class Playback(Motion motion)
    {
        public Motion Motion => motion;
        public Route? Route { get; set; }
        public float Elapsed { get; set; }
        public bool Overtaken { get; set; }
        public bool Done { get; set; }
    }

    sealed class Route(Vector2[] points)
    {
        public float Length { get; } = points.Zip(points.Skip(1), Vector2.Distance).Sum();

        /// <summary>A share above 1, from an ease that overshoots, goes on along the last leg.</summary>
        public Vector2 At(float share)
        {
            var left = share * Length;
            // With legs of 100 and 50, a share of 0.8 is 120 units: 20 remain after the first leg,
            // so the point lies 0.4 along the second.
            for (var i = 1; ; i++)
            {
                var leg = Vector2.Distance(points[i - 1], points[i]);
                if (left <= leg || i == points.Length - 1)
                    return leg > 0 ? Vector2.Lerp(points[i - 1], points[i], left / leg) : points[i];
                left -= leg;
            }
        }
    }
}
