namespace Talevo.Engine.Tree;

/// <summary>A behaviour or a look on a node. An exception in one of its steps is logged and the frame goes on.</summary>
public abstract class Component
{
    List<Routine>? routines;
    World? runningIn;
    bool created;
    bool disposed;

    public Node Node { get; private set; } = null!;
    public bool IsAlive => !disposed;

    /// <summary>Whether it is enabled on a live node.</summary>
    public bool IsRunning => runningIn is not null;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Sync();
            Node?.InvalidateLayout();
        }
    } = true;

    internal bool Started { get; private set; }

    /// <summary>Runs the routine at once to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (disposed)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(static it => it.IsDone);
        routines.Add(routine);
        World.Current.Start(routine);
        return routine;
    }

    /// <summary>Runs the action after scaled seconds (0: in the next frame), as a routine of this component.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(Wait.Seconds(seconds), action));

    public void StopRoutines()
    {
        var running = routines;
        routines = null;
        running?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Takes this component off its node at once.</summary>
    public void Remove()
    {
        Dispose();
        Node.Detach(this);
    }

    /// <summary>Runs once, when the node first is live; also for a disabled component.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs for every <see cref="Time.FixedDelta"/> of scaled time.</summary>
    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>Runs after all updates and routines, before layout.</summary>
    protected virtual void OnLateUpdate() { }

    /// <summary>Runs when the node's size has changed, possibly in the middle of layout.</summary>
    protected virtual void OnResize() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Stores a property that changes the look.</summary>
    protected void SetLook<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Node?.Repaint();
    }

    /// <summary>Stores a property that changes sizes or positions.</summary>
    protected void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Node?.InvalidateLayout();
    }

    internal void Bind(Node node) =>
        Node = Node is null
            ? node
            : throw new InvalidOperationException($"This {GetType().Name} is on '{Node}' already.");

    internal void Create()
    {
        if (created || disposed || !Node.IsLive)
            return;
        created = true;
        Run(Step.Create);
    }

    internal void Sync()
    {
        if (!created)
            return;
        var run = Enabled && Node.IsLive && !disposed;
        if (run != IsRunning)
        {
            var world = runningIn ?? Node.World!;
            runningIn = run ? world : null;
            world.Register(this, run);
            Run(run ? Step.Enable : Step.Disable);
        }
        if (!Node.IsLive)
            StopRoutines();
    }

    internal void Resized()
    {
        if (IsRunning)
            Run(Step.Resize);
    }

    internal void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Sync();
        StopRoutines();
        if (created)
            Run(Step.Destroy);
    }

    internal void Run(Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Create:
                    OnCreate();
                    break;
                case Step.Enable:
                    OnEnable();
                    break;
                case Step.Start when !Started:
                    Started = true;
                    OnStart();
                    break;
                case Step.FixedUpdate when Started:
                    OnFixedUpdate();
                    break;
                case Step.Update when Started:
                    OnUpdate();
                    break;
                case Step.LateUpdate when Started:
                    OnLateUpdate();
                    break;
                case Step.Resize:
                    OnResize();
                    break;
                case Step.Disable:
                    OnDisable();
                    break;
                case Step.Destroy:
                    OnDestroy();
                    break;
                case Step.Pause or Step.Resume:
                    OnAppPause(step == Step.Pause);
                    break;
                case Step.Focus or Step.Blur:
                    OnAppFocus(step == Step.Focus);
                    break;
                case Step.Quit:
                    OnAppQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    internal enum Step
    {
        Create,
        Enable,
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        Resize,
        Disable,
        Destroy,
        Pause,
        Resume,
        Focus,
        Blur,
        Quit,
    }
}
