using System.Collections.Concurrent;
using Talevo.Engine.Hosting;

namespace Talevo.Engine.Runtime;

/// <summary>
/// One running tree of nodes with its clocks, input and services. The static entry points of the engine (<see cref="Time"/>,
/// <see cref="Log"/>, <see cref="Scenes"/> ...) all mean <see cref="Current"/>.
/// </summary>
public sealed partial class World
{
    // It flows into the tasks and threads that a world starts, so several worlds can run in one process. A thread
    // that it does not flow into has no world: handing it the last one made would be a guess, wrong once there are two.
    [DeviceWide("the world that flows into each thread, which holds everything of its own")]
    static readonly AsyncLocal<World?> Ambient = new();

    readonly ConcurrentDictionary<Type, object> services = new();
    readonly ConcurrentQueue<Action> posted = new();
    int mainThread = Environment.CurrentManagedThreadId;
    int pending;

    /// <summary>Creates a world and makes it the current one.</summary>
    public World(IHost host)
    {
        Host = host;
        Input = new(this);
        context = new(this);
        Ambient.Value = this;
    }

    public static World Current =>
        CurrentOrNone
        ?? throw new InvalidOperationException(
            "There is no world on this thread: none has been made, or the thread was started without the flow of one."
        );

    public IHost Host { get; }

    /// <summary>Where the host feeds the pointer and the keys in.</summary>
    public InputRouter Input { get; }

    public IReadOnlyList<Node> Roots => RootList;
    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;
    public bool HasQuit { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How many pieces of <see cref="Background"/> work have not finished.</summary>
    public int PendingWork => Volatile.Read(ref pending);

    public bool HasPostedWork => !posted.IsEmpty;

    /// <summary>Set by code that takes one item of a queue per step and may have more; a host may then step again early.</summary>
    public bool HasBacklog { get; set; }

    internal static World? CurrentOrNone => Ambient.Value;
    internal FrameClock Clock { get; } = new();
    internal List<Node> RootList { get; } = [];

    /// <summary>This world's one instance of a holder, made when first asked for.</summary>
    internal T Service<T>()
        where T : WorldHeld<T>, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Runs the action on the main thread in the next frame; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void SetPaused(bool paused) => Tell(paused ? Component.Step.Pause : Component.Step.Resume);

    public void SetFocused(bool focused)
    {
        if (!focused)
            Input.Leave();
        Tell(focused ? Component.Step.Focus : Component.Step.Blur);
    }

    /// <summary>Runs the quit handlers and saves the preferences; the host then stops stepping.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Tell(Component.Step.Quit);
        Preferences.Flush(this);
    }

    internal void CountPending(int change) => Interlocked.Add(ref pending, change);

    void Tell(Component.Step step)
    {
        foreach (var component in RootList.SelectMany(root => root.AllInChildren<Component>()).ToArray())
        {
            if (component.IsRunning)
                component.Run(step);
        }
    }

    sealed class MainContext(World world) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback call, object? state) => world.Post(() => call(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
