using System.Diagnostics.CodeAnalysis;

namespace Talevo.UI.Styling.Chaining;

/// <summary>The words of a template that hand its parts to a view and set what the kit has no word for. Each returns the node.</summary>
public static class Wiring
{
    extension(Node node)
    {
        public Node As(out Node self) => self = node;

        /// <summary>Gives out the node's component of the wanted type, adding one if it has none.</summary>
        public Node As<T>([NotNull] out T component)
            where T : Component?, new()
        {
            component = node.Components.OfType<T>().FirstOrDefault() ?? new T();
            return component.Node is null ? node.With(component) : node;
        }

        /// <summary>Gives out a node inside a piece, such as a scroll view's "Content".</summary>
        public Node Part(string path, out Node part)
        {
            part = node.Inner(path);
            return node;
        }

        /// <summary>Gives out a component inside a piece, such as that of a button's "Text".</summary>
        public Node Part<T>(string path, [NotNull] out T component)
            where T : Component?, new()
        {
            node.Inner(path).As(out component);
            return node;
        }

        /// <summary>Restyles a node inside a piece.</summary>
        public Node Part(string path, Func<Node, Node> restyle) => node.Set(it => restyle(it.Inner(path)));

        public Node Set(Action<Node> change)
        {
            change(node);
            return node;
        }

        /// <summary>Sets up the node's component of this type, adding one if it has none.</summary>
        public Node Set<T>(Action<T> change)
            where T : Component, new()
        {
            change(node.Ensure<T>());
            return node;
        }

        public Node Named(string name) => node.Set(it => it.Name = name);

        /// <summary>Inactive until code shows it, or copies it as a row template.</summary>
        public Node Hidden() => node.Set(it => it.Active = false);

        /// <summary>The page that <see cref="Kit.Pages"/> start on.</summary>
        public Node Showing(int page) => node.Set<PageSelecter>(it => it.SetSelectPage(page));

        /// <summary>Plays the clip whenever the node is shown.</summary>
        public Node Animated(AnimationClip clip) => node.With(Animator.Playing(clip));

        Node Inner(string path) =>
            node.Find(path) ?? throw new KeyNotFoundException($"'{node.Name}' has no part '{path}'.");
    }
}
