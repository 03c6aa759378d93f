namespace Talevo.Engine.Tree;

/// <summary>
/// A named rectangle in the tree, carrying components. A new node is detached: nothing in it runs until it is spawned
/// or added to a node that is in the world.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool destroying;

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        foreach (var child in children)
            Add(child);
    }

    /// <summary>Raised once when the node is destroyed, even if it never was active.</summary>
    public event Action? Destroyed;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Node Root => Parent?.Root ?? this;
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the node is in the world and it and all its ancestors are active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Whether this root outlives scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>The node's own switch. Turning it off hides the subtree, disables it and stops its routines.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || !IsAlive)
                return;
            active = value;
            InvalidateLayoutOfPlace();
            Refresh();
        }
    }

    /// <summary>The place among its siblings; later ones are drawn on top. Values out of range are clamped.</summary>
    public int Index
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayoutOfPlace();
        }
    }

    internal World? World { get; private set; }
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    List<Node>? Siblings => Parent?.children ?? World?.RootList;

    /// <summary>Puts the node into the world, under a parent or as a root of the current scene.</summary>
    public Node Spawn(Node? parent = null)
    {
        Link(parent);
        Refresh();
        return this;
    }

    /// <summary>Adds children at the end, taking them from where they were.</summary>
    public Node Add(params ReadOnlySpan<Node> added)
    {
        foreach (var child in added)
            child.Spawn(this);
        return this;
    }

    public void BringToFront() => Index = int.MaxValue;

    /// <summary>Adds a component and returns the node, for chaining in templates.</summary>
    public Node With(Component component)
    {
        Attach(component);
        return this;
    }

    public Node With<T>(T component, out T added)
        where T : Component => With(added = component);

    /// <summary>Adds a component and returns it; on a live node it is created and enabled at once.</summary>
    public T Attach<T>(T component)
        where T : Component
    {
        component.Bind(this);
        components.Add(component);
        component.Create();
        component.Sync();
        InvalidateLayout();
        return component;
    }

    /// <summary>The node's component of this type, added if it has none.</summary>
    public T Ensure<T>()
        where T : Component, new() => Get<T>() ?? Attach(new T());

    /// <summary>Destroys the subtree at the end of the frame.</summary>
    public void Destroy()
    {
        if (World is { } world)
            world.DestroyLater(DestroyNow);
        else
            DestroyNow();
    }

    public void Destroy(float seconds) => Runtime.World.Current.After(seconds, Destroy);

    public void DestroyNow()
    {
        if (destroying)
            return;
        destroying = true;
        Refresh();
        Dispose();
        InvalidateLayoutOfPlace();
        Siblings?.Remove(this);
        Parent = null;
        SetWorld(null);
    }

    /// <summary>Destroys every child at once.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.DestroyNow();
    }

    public override string ToString() => Path;

    internal void Link(Node? parent)
    {
        ObjectDisposedException.ThrowIf(!IsAlive || parent is { IsAlive: false }, this);
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Path}' cannot be put inside itself.");
        InvalidateLayoutOfPlace();
        Siblings?.Remove(this);
        Parent = parent;
        SetWorld(parent is null ? Runtime.World.Current : parent.World);
        Siblings!.Add(this);
        UpdateSize();
        InvalidateLayoutOfPlace();
    }

    /// <summary>Brings several trees to life together, so that each one's creation step can find the others.</summary>
    internal static void Refresh(params ReadOnlySpan<Node> trees)
    {
        List<Component>? changed = null;
        foreach (var tree in trees)
            tree.MarkLive(tree.Parent?.IsLive ?? tree.World is not null, ref changed);
        changed?.ForEach(component => component.Create());
        changed?.ForEach(component => component.Sync());
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    void Refresh() => Refresh(this);

    // Children come first, so that a view's creation step finds its widgets ready.
    void MarkLive(bool parentLive, ref List<Component>? changed)
    {
        var live = parentLive && active && !destroying;
        if (live == IsLive)
            return;
        IsLive = live;
        World?.Repaint();
        foreach (var child in children)
            child.MarkLive(live, ref changed);
        if (components.Count > 0)
            (changed ??= []).AddRange(components);
    }

    void SetWorld(World? world)
    {
        if (World == world)
            return;
        World = world;
        foreach (var child in children)
            child.SetWorld(world);
    }

    // A view's destroy step runs while its widgets still exist.
    void Dispose()
    {
        destroying = true;
        foreach (var component in components.ToArray())
            component.Dispose();
        foreach (var child in children.ToArray())
        {
            if (child.IsAlive)
                child.Dispose();
        }
        IsAlive = false;
        Log.Guard(Destroyed);
        Destroyed = null;
    }
}
