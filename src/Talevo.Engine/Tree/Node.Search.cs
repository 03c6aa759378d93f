namespace Talevo.Engine.Tree;

public sealed partial class Node
{
    /// <summary>What the name of a template's instance or of a copy ends in.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>The node's first component of this class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The first such component on this node or the nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => AllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Such components of this node and below it, in tree order.</summary>
    public IEnumerable<T> AllInChildren<T>(bool includeInactive = false)
        where T : class => Subtree(includeInactive).SelectMany(node => node.components).OfType<T>();

    /// <summary>This node and the nodes below it, in tree order.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].active)
                    pending.Push(node.children[i]);
            }
        }
    }

    /// <summary>The descendant at "a/b/c", active or not. The suffix "(Clone)" does not count in a name.</summary>
    public Node? Find(string path) => Find(children, path);

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Calls every enabled component of this kind in the active subtree.</summary>
    public void Broadcast<T>(Action<T> call)
        where T : class
    {
        foreach (var receiver in AllInChildren<T>().Where(it => it is Component { IsRunning: true }).ToArray())
            call(receiver);
    }

    internal static Node? Find(IEnumerable<Node> among, string path, bool includeInactive = true)
    {
        var steps = path.Split('/', 2);
        var named = among.Where(node =>
            Bare(node.Name).SequenceEqual(Bare(steps[0])) && (includeInactive || node.active)
        );
        return steps is [_, var rest]
            ? named
                .Select(node => Find(node.children, rest, includeInactive))
                .FirstOrDefault(found => found is not null)
            : named.FirstOrDefault();
    }

    static ReadOnlySpan<char> Bare(string name) =>
        name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? name.AsSpan(..^CloneSuffix.Length) : name;
}
