namespace Talevo.Engine.Tree;

/// <summary>Marks a static method that builds a scene's detached roots (<c>Node[]</c>).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(string name) : BuilderAttribute(name);

/// <summary>Swaps the roots that are not persistent for those of another scene, and finds things in the world.</summary>
public static class Scenes
{
    /// <summary>Raised with the new scene's name after its components were created and before they start.</summary>
    public static event Action<string>? Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    /// <summary>The showing scene's name; empty before the first.</summary>
    public static string Current => State.Name;

    static Held State => Held.Of;

    /// <summary>Loads the scene, which may be the showing one, at the start of the next frame.</summary>
    public static void Load(string name, Action? done = null)
    {
        var build =
            Builders<SceneAttribute, Node[]>.Find(name)
            ?? throw new KeyNotFoundException($"There is no scene '{name}'.");
        Dispatcher.Post(() =>
        {
            Replace(name, build());
            done?.Invoke();
        });
    }

    /// <summary>The node at a path that starts at a root or, failing that, at any node.</summary>
    public static Node? Find(string path, bool includeInactive = false) =>
        Node.Find(World.Current.RootList, path, includeInactive)
        ?? Node.Find(Nodes(includeInactive), path, includeInactive);

    public static T? Find<T>(bool includeInactive = false)
        where T : class => All<T>(includeInactive).FirstOrDefault();

    public static IEnumerable<T> All<T>(bool includeInactive = false)
        where T : class => Nodes(includeInactive).SelectMany(node => node.Components).OfType<T>();

    /// <summary>Every node of the world, in tree order.</summary>
    public static IEnumerable<Node> Nodes(bool includeInactive = false) =>
        World
            .Current.RootList.ToArray()
            .Where(root => includeInactive || root.Active)
            .SelectMany(root => root.Subtree(includeInactive));

    static void Replace(string name, Node[] roots)
    {
        foreach (var old in World.Current.RootList.Where(root => !root.Persistent).ToArray())
            old.DestroyNow();
        State.Name = name;
        foreach (var root in roots)
            root.Link(null);
        Node.Refresh(roots);
        foreach (var listener in Delegate.EnumerateInvocationList(State.Loaded))
            Log.Guard(() => listener(name));
    }

    sealed class Held : WorldHeld<Held>
    {
        public string Name = "";
        public Action<string>? Loaded;
    }
}
