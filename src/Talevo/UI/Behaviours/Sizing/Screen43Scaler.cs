namespace Talevo.UI.Behaviours.Sizing;

/// <summary>Gives its node another size on a screen of exactly one shape, such as a tablet's.</summary>
public sealed class Screen43Scaler : Component
{
    public int _aspectWidthRatio = 3;
    public int _aspectHeightRatio = 4;
    public float _targetWidth;
    public float _targetHeight;

    protected override void OnStart()
    {
        var window = World.Current.PixelSize;
        if (window.Width * _aspectHeightRatio != window.Height * _aspectWidthRatio)
            return;
        if (Node.Get<LayoutSize>() is { } layout)
            (layout.PreferredWidth, layout.PreferredHeight) = (_targetWidth, _targetHeight);
        else
            Node.Size = new(_targetWidth, _targetHeight);
    }
}
