namespace Talevo.Tools.Controls.Gestures;

/// <summary>Positions as windows are reckoned: from the screen's top left corner, with y downward.</summary>
static class PanelSpace
{
    extension(Node node)
    {
        /// <summary>How far the node lies from where it is anchored.</summary>
        public Vector2 Translation
        {
            get => node.Position with { Y = -node.Y };
            set => node.Position = value with { Y = -value.Y };
        }

        public Vector2 PanelCorner => FromScreen(new(node.ScreenRect.Min.X, node.ScreenRect.Max.Y));
    }

    public static Vector2 FromScreen(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <summary>Unlike <see cref="Vector2.Clamp"/>, it lets the lower bound win when the two cross.</summary>
    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) => Vector2.Max(min, Vector2.Min(value, max));
}
