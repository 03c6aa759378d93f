/*
 * Checks the order in which nodes, scenes, routines and callbacks run within a frame. Witness
 * components write their callbacks to the shared Trace, and Happened compares and then empties it,
 * so each call covers just the steps since the one before. Host.Step runs a frame, and Host.Pass
 * lets a given number of seconds go by.
 */
namespace Talevo.Engine.Tests.Tree;

public sealed class LifeCycleTests : WorldTest
{
    [Fact]
    public void A_tree_wakes_when_spawned_and_is_destroyed_at_the_end_of_the_frame()
    {
        var child = new Node("child").With(new Witness("c", Trace));
        var root = new Node("root", child).With(new Witness("r", Trace));
        Happened("");

        root.Spawn();
        Happened("c.create r.create c.enable r.enable");
        Host.Step();
        Happened("c.start r.start c.update r.update");

        child.Active = false;
        child.Active = true;
        root.Destroy();
        // Switching a node off and on reports at once, but Destroy waits for the frame's end: both
        // nodes still get an update. Start is not repeated after the second enable.
        Happened("c.disable c.enable");
        Assert.True(child.IsAlive);
        Host.Step();
        Happened("c.update r.update c.disable r.disable r.destroy c.destroy");
        Assert.False(child.Exists());
        Assert.Empty(Host.World.Roots);
    }

    [Fact]
    public void A_scene_load_keeps_persistent_roots_and_reports_between_creation_and_start()
    {
        Builders.Register(typeof(LifeCycleTests).Assembly);
        new Node("kept") { Persistent = true }.Spawn();
        new Node("old").With(new Witness("old", Trace)).Spawn();
        // Drops the create and enable entries that spawning old has just written.
        Trace.Clear();
        // The witness bears the scene's name and joins while Loaded is raised, so its start in the
        // trace shows that the event comes before the new nodes start.
        Scenes.Loaded += name => Scenes.Find("Fresh")!.With(new Witness(name, Trace));

        Scenes.Load("Second");
        // Load only asks for the change; the next frame carries it out, before old gets a start or
        // an update.
        Happened("");
        Host.Step();

        Happened("old.disable old.destroy Second.create Second.enable Second.start Second.update");
        Assert.Equal(["kept", "Screen"], Host.World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void Routines_run_to_their_first_wait_follow_the_time_scale_and_die_with_their_node()
    {
        var owner = new Node("owner").Spawn().Attach(new Canvas());
        owner.StartRoutine(Steps());
        Happened("began nested");

        Time.Scale = 10;
        // 0.11 s at scale 10 is 1.1 scaled seconds, enough for the nested wait of 1. RealSeconds
        // ignores the scale: 0.9 is too short, 0.9 + 0.2 is enough.
        Host.Pass(0.11);
        Happened("scaled");
        Host.Pass(0.9);
        Happened("");
        Host.Pass(0.2);
        Happened("real");
        owner.Node.Active = false;
        // Deactivating the node disposes the waiting routine at once, which runs its finally
        // block.
        Happened("cleaned");

        IEnumerator<Wait> Steps()
        {
            try
            {
                Trace.Add("began");
                // A condition that already holds costs no frame, so the nested routine begins
                // within StartRoutine.
                yield return Wait.Until(() => true);
                yield return Wait.Run(Nested());
                Trace.Add("scaled");
                yield return Wait.RealSeconds(1);
                Trace.Add("real");
                yield return Wait.Until(() => false);
            }
            finally
            {
                Trace.Add("cleaned");
            }
        }

        IEnumerator<Wait> Nested()
        {
            Trace.Add("nested");
            yield return Wait.Seconds(1);
        }
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        Host.World.After(0, () => throw new InvalidOperationException("routine"));
        Dispatcher.Post(() => throw new InvalidOperationException("posted"));
        Host.World.After(0, () => Trace.Add("later"));

        Host.Step();

        Happened("later");
        // Posted work runs before the world's timed callbacks, although it was queued second here.
        Assert.Equal(
            ["InvalidOperationException: posted", "InvalidOperationException: routine"],
            Logged.Select(entry => entry.Text)
        );
    }

    [Fact]
    public void A_copy_points_at_its_own_parts_and_keeps_only_what_the_template_wired()
    {
        var outside = new Node("outside");
        var part = new Node("part");
        var view = new View
        {
            part = part,
            parts = [part, outside],
            Title = "set",
        };
        view.Pressed.Wire(view.Count);
        view.Pressed.Add(() => Trace.Add("added"));
        view.Count();
        var template = new Node("row", part) { Active = false }.With(view);

        var copy = view.Instantiate(new Node("list").Spawn());
        copy.Pressed.Invoke();

        Happened("");
        // Presses is not copied: the copy starts at 0 and its own wired Count makes it 1. Were the
        // wire still tied to the template, view would stand at 2.
        Assert.Equal(("set", 1, 1), (copy.Title, copy.Presses, view.Presses));
        // A reference into the template's tree is turned to the copy's own node; one to a node
        // outside stays.
        Assert.Equal([copy.Node.Children[0], outside], copy.parts);
        Assert.Same(copy.part, Scenes.Find("list/row(Clone)/part"));
        Assert.False(template.IsLive);
    }

    /// <summary>
    /// Found through Builders.Register by its attribute, under the name given to Scenes.Load.
    /// </summary>
    [Scene("Second")]
    static Node[] Second() => [new("Screen", new Node("Fresh"))];

    sealed class View : Component
    {
        public Node? part;
        public List<Node> parts = [];

        public Signal Pressed { get; } = new();
        public string Title { get; set; } = "";
        public int Presses { get; private set; }

        public void Count() => Presses++;
    }

    sealed class Witness(string name, List<string> trace) : Component
    {
        protected override void OnCreate() => trace.Add($"{name}.create");

        protected override void OnEnable() => trace.Add($"{name}.enable");

        protected override void OnStart() => trace.Add($"{name}.start");

        protected override void OnUpdate() => trace.Add($"{name}.update");

        protected override void OnDisable() => trace.Add($"{name}.disable");

        protected override void OnDestroy() => trace.Add($"{name}.destroy");
    }
}
