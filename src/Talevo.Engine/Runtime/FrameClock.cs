namespace Talevo.Engine.Runtime;

/// <summary>A world's counts of frames, real time and scaled time.</summary>
sealed class FrameClock
{
    // After a stall, animations go on from where they were instead of jumping to their end.
    const double LongestFrame = 1.0 / 3;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Game { get; private set; }
    public double Real { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Starts the next frame and returns how many fixed steps fall in it.</summary>
    public int Advance(double elapsed)
    {
        var before = Math.Floor(Game / Time.FixedDelta);
        var scaled = Math.Min(elapsed, LongestFrame) * Scale;
        (RealDelta, Delta) = ((float)elapsed, (float)scaled);
        Real += elapsed;
        Game += scaled;
        Frame++;
        return (int)(Math.Floor(Game / Time.FixedDelta) - before);
    }
}
