namespace Talevo.UI.Styling.Chaining;

/// <summary>The words of a template that change how a node looks. Each returns the node.</summary>
public static class Dressing
{
    extension(Node node)
    {
        /// <summary>A colour behind its children. An opaque one stops the pointer.</summary>
        public Node Backed(Color color, Corners? radius = null) =>
            node.Set<Box>(box =>
                (box.Color, box.GradientTo, box.Radius, box.IsTarget) = (
                    color,
                    null,
                    radius ?? box.Radius,
                    color.A >= 1
                )
            );

        /// <summary>A gradient behind its children, from the top or from the left.</summary>
        public Node Shaded(Color from, Color to, Corners? radius = null, Axis axis = Axis.Vertical) =>
            node.Backed(from, radius).Set<Box>(box => (box.GradientTo, box.GradientAxis) = (to, axis));

        /// <summary>A line round what <c>Backed</c> drew.</summary>
        public Node Outlined(Color color, float width = Theme.LineWidth) =>
            node.Set<Box>(box => (box.BorderColor, box.BorderWidth) = (color, width));

        /// <summary>A shadow under what <c>Backed</c> drew; a card's unless another is given.</summary>
        public Node Raised(Shadow? shadow = null) => node.Set<Box>(box => box.Shadow = shadow ?? Theme.CardShadow);

        /// <summary>Stops the pointer, however transparent the node is.</summary>
        public Node Blocking() =>
            (node.Get<Box>() is null ? node.Backed(Color.Clear) : node).Set<Box>(box => box.IsTarget = true);

        public Node Clipped(Corners radius = default) => node.Set<Clip>(clip => clip.Radius = radius);

        public Node Faded(float alpha) => node.Set<AlphaGroup>(group => group.Alpha = alpha);

        /// <summary>The colour of every text and icon in it.</summary>
        public Node Colored(Color color)
        {
            foreach (var graphic in node.AllInChildren<Graphic>(includeInactive: true))
            {
                if (graphic is Label or Image { Sprite.Shape: not null } or Spinner)
                    graphic.Color = color;
            }
            return node;
        }

        /// <summary>Like the other words for text, it means every text in the node.</summary>
        public Node Bold() => node.Texts(label => label.Font = label.Font with { Bold = true });

        public Node TextSize(float size) => node.Texts(label => label.FontSize = size);

        public Node TextAt(TextAlignment alignment) => node.Texts(label => label.Alignment = alignment);

        public Node Centered() => node.TextAt(TextAlignment.Center);

        /// <summary>At most this many lines, the last ending in an ellipsis.</summary>
        public Node Lines(int most) => node.Texts(label => label.MaxLines = most);

        /// <summary>For what a user typed: tags and break marks are shown as they stand.</summary>
        public Node Verbatim() => node.Texts(label => label.Markup = label.BreakMarks = false);

        Node Texts(Action<Label> change)
        {
            foreach (var label in node.AllInChildren<Label>(includeInactive: true))
                change(label);
            return node;
        }
    }
}
