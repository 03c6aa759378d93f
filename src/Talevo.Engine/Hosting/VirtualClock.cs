namespace Talevo.Engine.Hosting;

/// <summary>A wall clock that moves only when told to; safe to read from any thread.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    long ticks = start.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref ticks, time.Ticks);
}
