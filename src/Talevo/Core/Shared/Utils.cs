namespace Talevo.Core.Shared;

/// <summary>Gathers what a visual novel's transitions work on.</summary>
public static class Utils
{
    /// <summary>Appends every node of the subtree that draws something, each before its children.</summary>
    public static void GetObjectsImage(Node root, List<Node> list) =>
        list.AddRange(root.Subtree(includeInactive: true).Where(node => node.Get<Graphic>() is not null));
}
