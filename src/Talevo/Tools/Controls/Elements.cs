using System.Collections.Immutable;

namespace Talevo.Tools.Controls;

/// <summary>Lets a node be used as an element of the console: found by its name at any depth, and dressed by style classes.</summary>
public static class Elements
{
    extension(Node node)
    {
        public Node Element(string name) =>
            node.Subtree(includeInactive: true).FirstOrDefault(it => it.Name == name)
            ?? throw new KeyNotFoundException($"'{node.Path}' has no element '{name}'.");

        public T Element<T>(string name)
            where T : class => node.Element(name).Require<T>();

        public void OnClick(string name, Action action) => node.Element<Button>(name).Clicked.Add(action);

        /// <summary>Adds classes of the <see cref="StyleSheet"/>; a later one overrides an earlier one.</summary>
        public Node Styled(params ReadOnlySpan<string> classes)
        {
            foreach (var name in classes)
                node.SetClass(name, true);
            return node;
        }

        public bool HasClass(string name) => node.Get<ClassList>()?.Names.Contains(name) == true;

        public void SetClass(string name, bool on)
        {
            if (node.HasClass(name) == on)
                return;
            var classes = node.Ensure<ClassList>();
            classes.Names = on ? classes.Names.Add(name) : classes.Names.Remove(name);
            StyleSheet.Apply(node, name, on);
        }
    }

    sealed class ClassList : Component
    {
        public ImmutableHashSet<string> Names { get; set; } = [];
    }
}
