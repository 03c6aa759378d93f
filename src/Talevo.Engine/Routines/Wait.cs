namespace Talevo.Engine.Routines;

/// <summary>What a routine yields: when to go on.</summary>
public readonly struct Wait
{
    Wait(Kind kind, double due = 0, object? subject = null) => (For, Due, Subject) = (kind, due, subject);

    internal enum Kind
    {
        NextFrame,
        EndOfFrame,
        GameTime,
        RealTime,
        Condition,
        Nested,
    }

    public static Wait NextFrame => default;

    /// <summary>Goes on after this frame's layout.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    /// <summary>Goes on with the next fixed step.</summary>
    public static Wait FixedStep => new(Kind.GameTime, (Math.Floor(Time.Game / Time.FixedDelta) + 1) * Time.FixedDelta);

    internal Kind For { get; }
    internal double Due { get; }
    internal object? Subject { get; }

    /// <summary>Scaled seconds; even 0 waits for the next frame.</summary>
    public static Wait Seconds(double seconds) => new(Kind.GameTime, Time.Game + seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, Time.Real + seconds);

    /// <summary>Tests once a frame; a condition that holds already costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Condition, subject: condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs the steps as a part of this routine, which goes on the moment they end.</summary>
    public static Wait Run(IEnumerator<Wait> steps) => new(Kind.Nested, subject: steps);

    /// <summary>Waits for a routine that was started elsewhere to end or be stopped.</summary>
    public static implicit operator Wait(Routine routine) => Until(() => routine.IsDone);
}
