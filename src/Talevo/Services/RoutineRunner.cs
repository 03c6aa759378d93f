namespace Talevo.Services;

/// <summary>Runs the routines of services that have no node of their own.</summary>
public sealed class RoutineRunner : Component
{
    public static RoutineRunner Instance =>
        Held.Of.Runner ??= ServiceHost.Add(nameof(RoutineRunner), new RoutineRunner());

    public static Routine Run(IEnumerator<Wait> routine) => Instance.StartRoutine(routine);

    /// <summary>Each world runs its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public RoutineRunner? Runner;
    }
}
