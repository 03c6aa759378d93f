namespace Talevo.Engine.Layouts;

/// <summary>Sizes its own node where no layout group does.</summary>
public abstract class Fitter : Component
{
    internal abstract void Fit();
}

/// <summary>Makes the node as large as its content asks. In a layout group it keeps the node from being stretched.</summary>
public sealed class FitContent : Fitter
{
    public bool Width
    {
        get;
        set => SetLayout(ref field, value);
    }
    public bool Height
    {
        get;
        set => SetLayout(ref field, value);
    }

    internal override void Fit()
    {
        if (Width)
            Node.Drive(0, Node.PreferredWidth);
        if (Height)
            Node.Drive(1, Node.PreferredHeight);
    }
}

/// <summary>Which length of an <see cref="AspectFit"/> is given.</summary>
public enum AspectMode
{
    HeightFromWidth,
    WidthFromHeight,
    InsideParent,
    CoverParent,
}

/// <summary>Keeps the node's width and height in a ratio. In a layout group only the height can follow the width.</summary>
public sealed class AspectFit : Fitter
{
    /// <summary>Width divided by height.</summary>
    public float Ratio
    {
        get;
        set => SetLayout(ref field, value > 0 && float.IsFinite(value) ? value : 1);
    } = 1;

    public AspectMode Mode
    {
        get;
        set => SetLayout(ref field, value);
    }

    internal float? HeightFor(float width) => Mode == AspectMode.HeightFromWidth ? width / Ratio : null;

    internal override void Fit()
    {
        var room = Node.Parent?.Size ?? Screen.Size;
        var width = Mode switch
        {
            AspectMode.WidthFromHeight => Node.Height * Ratio,
            AspectMode.InsideParent => Math.Min(room.X, room.Y * Ratio),
            AspectMode.CoverParent => Math.Max(room.X, room.Y * Ratio),
            _ => Node.Width,
        };
        if (Mode != AspectMode.HeightFromWidth)
            Node.Drive(0, width);
        if (Mode != AspectMode.WidthFromHeight)
            Node.Drive(1, width / Ratio);
    }
}
