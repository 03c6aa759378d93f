namespace Talevo.UI;

/// <summary>Searches of a node's tree.</summary>
public static class Extension
{
    /// <summary>The nearest node of that name, level by level, the parent itself first.</summary>
    public static Node? FindDeepChild(this Node parent, string name)
    {
        var pending = new Queue<Node>([parent]);
        while (pending.TryDequeue(out var node))
        {
            if (node.Name == name)
                return node;
            foreach (var child in node.Children)
                pending.Enqueue(child);
        }
        return null;
    }
}
