namespace Talevo.UI.Styling.Chaining;

/// <summary>The words of a template that size, space and place a node. Each returns the node.</summary>
public static class Placing
{
    extension(Node node)
    {
        public Node Sized(float width, float height) => node.Wide(width).Tall(height);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Wide(float width) => node.Set(it => it.Width = width);

        public Node Tall(float height) => node.Set(it => it.Height = height);

        public Node AtLeast(float width = 0, float height = 0) =>
            node.Set<LayoutSize>(it => (it.MinWidth, it.MinHeight) = (width, height));

        public Node AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Set<LayoutSize>(it => (it.MaxWidth, it.MaxHeight) = (width, height));

        /// <summary>Its height follows its width.</summary>
        public Node Aspect(float width, float height) => node.Set<AspectFit>(it => it.Ratio = width / height);

        /// <summary>Takes a share of the room left in its row or column, and gives way first when room is short.</summary>
        public Node Flex(float share = 1) => node.Set<LayoutSize>(it => it.Flex = share);

        /// <summary>Where it goes in the room that its parent's layout gives it.</summary>
        public Node At(Align? x = null, Align? y = null) => node.Set<LayoutSize>(it => (it.AlignX, it.AlignY) = (x, y));

        /// <summary>Leaves the layout and hangs, at its own size, from a point of the parent; the inset is towards the middle.</summary>
        public Node Pinned(Vector2 anchor, float insetX = 0, float insetY = 0)
        {
            var offset = new Vector2(anchor.X > 0.5f ? -insetX : insetX, anchor.Y > 0.5f ? -insetY : insetY);
            return node.Unarranged().Pin(anchor, offset).Fitted(width: true);
        }

        /// <summary>Leaves the layout and lies, at its own height, along the parent's top, middle or bottom.</summary>
        public Node Docked(Vector2 anchor, float insetX = 0, float insetY = 0)
        {
            node.Unarranged().Pin(anchor with { X = 0.5f }, new(0, anchor.Y > 0.5f ? -insetY : insetY));
            node.Anchor(anchor with { X = 0 }, anchor with { X = 1 }).SizeDelta = node.SizeDelta with
            {
                X = -2 * insetX,
            };
            return node.Fitted(width: false);
        }

        /// <summary>Leaves the layout and covers the parent.</summary>
        public Node Stretched(Edges inset = default) => node.Unarranged().Fill(inset);

        /// <summary>The room inside its edges. Like the next three, on a scroll view it means the content.</summary>
        public Node Pad(Edges padding) => node.Set(it => GroupOf(it).Padding = padding);

        public Node Pad(float horizontal, float vertical) => node.Pad(new Edges(horizontal, vertical));

        public Node Pad(float left, float top, float right, float bottom) =>
            node.Pad(new Edges(left, top, right, bottom));

        /// <summary>The room between its children; a grid or a wrap may have another one between its lines.</summary>
        public Node Gap(float gap, float? betweenLines = null)
        {
            var (group, both) = (GroupOf(node), new Vector2(gap, betweenLines ?? gap));
            (group as Stack)?.Spacing = gap;
            (group as Grid)?.Spacing = both;
            (group as Flow)?.Spacing = both;
            return node;
        }

        /// <summary>Where the children of a row or column go across it.</summary>
        public Node Aligned(Align align) => node.Set(it => ((Stack)GroupOf(it)).Align = align);

        /// <summary>Where the children of a row or column go along it; stretching makes them equally long.</summary>
        public Node Justified(Align align) => node.Set(it => ((Stack)GroupOf(it)).Justify = align);

        /// <summary>Makes a scroll view's content at least as long as the view, so that spacers work in it.</summary>
        public Node FillingView() => node.Set<ScrollLayout>(it => it.FillView = true);

        /// <summary>Gives it its own place in the drawing order; see <see cref="SortingLayer"/>.</summary>
        public Node OnLayer(int layer, int order = 0) => node.Set<Canvas>(it => (it.Layer, it.Order) = (layer, order));

        Node Unarranged() => node.Set<LayoutSize>(it => it.Ignore = true);

        Node Fitted(bool width) =>
            node.Get<Fitter>() is null ? node.With(new FitContent { Width = width, Height = true }) : node;
    }

    static LayoutGroup GroupOf(Node node) => (node.Get<ScrollView>()?.Content ?? node).Require<LayoutGroup>();
}
