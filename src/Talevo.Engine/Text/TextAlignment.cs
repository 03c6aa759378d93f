namespace Talevo.Engine.Text;

/// <summary>Where a text sits in its rectangle; a name without Top or Bottom is centred vertically.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    TopJustified,
    Left,
    Center,
    Right,
    Justified,
    BottomLeft,
    Bottom,
    BottomRight,
    BottomJustified,
}

/// <summary>Reads an alignment as shares of the spare room.</summary>
static class TextAlignments
{
    const int Columns = 4;

    extension(TextAlignment alignment)
    {
        public bool IsJustified => (int)alignment % Columns == 3;

        /// <summary>The share of the spare width that goes to the left of a line.</summary>
        public float Horizontal => alignment.IsJustified ? 0 : (int)alignment % Columns / 2f;

        /// <summary>The share of the spare height that goes above the text.</summary>
        public float Vertical => (int)alignment / Columns / 2f;
    }
}
