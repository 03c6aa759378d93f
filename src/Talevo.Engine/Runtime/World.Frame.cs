/*
 * Runs the world one frame at a time. Step makes this world current on the calling thread and asks
 * the clock how many fixed steps are due; RunFrame then takes input, posted actions, component
 * steps, routines, layout and destruction in a fixed order. Register fills the start queue and the
 * run lists that RunFrame works through. Callbacks may add work during a frame, so the loops over
 * it fix their count first or drain the queue.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Reflection;

namespace Talevo.Engine.Runtime;

public sealed partial class World
{
    /// <summary>
    /// Limits catching up after a long gap: if the clock reports 80 due steps, 50 run.
    /// </summary>
    const int MaxFixedStepsPerFrame = 50;

    /// <summary>
    /// OverriddenSteps counts on finding each name as a non-public, parameterless instance method.
    /// </summary>
    static readonly ImmutableArray<(Component.Step Step, string Method)> Repeating =
    [
        (Component.Step.FixedUpdate, "OnFixedUpdate"),
        (Component.Step.Update, "OnUpdate"),
        (Component.Step.LateUpdate, "OnLateUpdate"),
    ];

    [DeviceWide("the steps that each component type overrides, read from its code")]
    static readonly ConcurrentDictionary<Type, Component.Step[]> StepsByType = new();

    readonly MainContext context;
    readonly Dictionary<Component.Step, RunList> runLists = Repeating.ToDictionary(
        it => it.Step,
        it => new RunList(it.Step)
    );
    readonly Queue<Component> starting = [];
    readonly Queue<Action> doomed = [];
    readonly List<Routine> routines = [];

    /// <summary>Runs one frame; <paramref name="elapsed"/> is the real time since the last one, in seconds.</summary>
    public void Step(double elapsed)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        mainThread = Environment.CurrentManagedThreadId;
        Ambient.Value = this;
        HasBacklog = false;
        try
        {
            RunFrame(Math.Min(Clock.Advance(elapsed), MaxFixedStepsPerFrame));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Starts a routine that belongs to no node.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Start(new(steps));

    /// <summary>Runs the action after scaled seconds, whatever happens to the scene.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(Wait.Seconds(seconds), action));

    internal Routine Start(Routine routine)
    {
        // The first step runs at once, inside the caller; a routine that finishes there never
        // joins the list.
        routine.Step(Clock);
        if (!routine.IsDone)
            routines.Add(routine);
        return routine;
    }

    internal void DestroyLater(Action destroy) => doomed.Enqueue(destroy);

    internal void Register(Component component, bool running)
    {
        if (running && !component.Started)
            starting.Enqueue(component);
        foreach (var step in StepsByType.GetOrAdd(component.GetType(), OverriddenSteps))
            runLists[step].Set(component, running);
        if (component is Canvas canvas)
            Stage.Set(canvas, running);
        if (component is IKeyFilter filter)
            Input.SetFilter(filter, running);
    }

    /// <summary>
    /// Reflection finds the most derived declaration, so a type that overrides only OnUpdate yields
    /// just Update: its other two methods still belong to Component.
    /// </summary>
    static Component.Step[] OverriddenSteps(Type type) =>
        [
            .. from it in Repeating
            let method = type.GetMethod(it.Method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)
            where method!.DeclaringType != typeof(Component)
            select it.Step,
        ];

    void RunFrame(int fixedSteps)
    {
        Input.Dispatch();
        // With the count taken first, an action that posts another leaves it for the next frame.
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);
        StartComponents();
        for (var i = 0; i < fixedSteps; i++)
            runLists[Component.Step.FixedUpdate].Run();
        runLists[Component.Step.Update].Run();
        ResumeRoutines(endOfFrame: false);
        // Components enabled since the first call get their Start before LateUpdate.
        StartComponents();
        runLists[Component.Step.LateUpdate].Run();
        LayOut();
        ResumeRoutines(endOfFrame: true);
        // Destruction may change the tree, hence the second layout below.
        while (doomed.TryDequeue(out var destroy))
            destroy();
        LayOut();
        Preferences.Flush(this);
        Log.EndFrame(this);
    }

    void StartComponents()
    {
        // A component enabled by another's Start is started in this same pass; one that stopped
        // while waiting is dropped.
        while (starting.TryDequeue(out var component))
        {
            if (component.IsRunning)
                component.Run(Component.Step.Start);
        }
    }

    void ResumeRoutines(bool endOfFrame)
    {
        // Routines added meanwhile wait for the next pass, and finished ones leave only after the
        // loop, so indexes hold.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(Clock, endOfFrame);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    void LayOut()
    {
        for (var i = 0; i < RootList.Count; i++)
        {
            try
            {
                if (RootList[i].Active)
                    RootList[i].LayOut();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>The components that take one step each frame, in the order they were enabled; it may change meanwhile.</summary>
    sealed class RunList(Component.Step step)
    {
        readonly List<Component> order = [];
        readonly HashSet<Component> listed = [];
        bool hasStopped;

        public void Set(Component component, bool running)
        {
            // A stopped component stays listed until the next Run, since removing it here could
            // shift the indexes of a loop in progress. Enabled again before then, it keeps its old
            // place and is not added twice.
            hasStopped |= !running;
            if (running && listed.Add(component))
                order.Add(component);
        }

        public void Run()
        {
            if (hasStopped)
            {
                hasStopped = false;
                order.RemoveAll(static it => !it.IsRunning);
                listed.RemoveWhere(static it => !it.IsRunning);
            }
            // Components added during this pass lie beyond the count and wait for the next Run.
            for (int i = 0, count = order.Count; i < count; i++)
            {
                if (order[i].IsRunning)
                    order[i].Run(step);
            }
        }
    }
}
