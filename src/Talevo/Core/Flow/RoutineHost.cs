namespace Talevo.Core.Flow;

/// <summary>Runs the routines of objects that have no scene of their own.</summary>
public sealed class RoutineHost : Component
{
    public static RoutineHost Instance => Held.Of.Host;

    sealed class Held : WorldHeld<Held>
    {
        public RoutineHost Host { get; } = ServiceHost.Add(nameof(RoutineHost), new RoutineHost());
    }
}
