using System.Diagnostics;
using System.Runtime.CompilerServices;
using Talevo.Engine.Hosting;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    /// <summary>How many seconds of the app's time a step waits for what it needs.</summary>
    public const double Patience = 30;

    const double LongFrame = 0.1;
    const double LongWait = 10;

    internal static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(35);

    /// <summary>Runs one frame, after every request, reply and background job that was on its way has arrived.</summary>
    public Reader Step(double seconds = HeadlessHost.FrameTime)
    {
        waitForBackground();
        Host.Step(seconds);
        log.ThrowIfUnexpected();
        return this;
    }

    /// <summary>Lets seconds of the app's time go by, frame by frame; a long wait takes longer frames.</summary>
    public Reader Pass(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / (seconds > LongWait ? LongFrame : HeadlessHost.FrameTime));
        for (var i = 0; i < frames; i++)
            Step(seconds / frames);
        return this;
    }

    /// <summary>Puts the app in the background and comes back to it later, with no frames in between.</summary>
    public Reader ComeBackAfter(TimeSpan absence)
    {
        World.SetFocused(false);
        World.SetPaused(true);
        waitForBackground();
        Host.Clock.Advance(absence);
        World.SetPaused(false);
        World.SetFocused(true);
        World.Step(absence.TotalSeconds);
        return Step();
    }

    /// <summary>Runs frames until the condition holds, and fails if it does not within so many of the app's seconds.</summary>
    public Reader Until(
        Func<bool> condition,
        double within = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => TryUntil(condition, within) ? this : throw new JourneyException($"Waited {within} s in vain for {what}.");

    /// <summary>Waits for a scene to be the showing one.</summary>
    public Reader Reaches(string scene) => Until(() => Scenes.Current == scene, what: $"the scene \"{scene}\"").Step();

    bool TryUntil(Func<bool> condition, double within = Patience)
    {
        var deadline = Time.Real + within;
        Stopwatch? overtime = null;
        while (!condition())
        {
            if (Time.Real >= deadline)
            {
                // Time-outs of web calls run on the real clock, so one that is under way gets its chance; and work
                // that has just ended has its result handed over in the next frame.
                if (
                    World.PendingWork == 0 && !World.HasPostedWork && overtime is null
                    || (overtime ??= Stopwatch.StartNew()).Elapsed > RealPatience
                )
                    return false;
                Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameTime));
            }
            Step();
        }
        return true;
    }
}
