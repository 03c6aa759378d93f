namespace Talevo.UI.Behaviours.Sizing;

/// <summary>Makes its node's <see cref="LayoutSize"/> ask for the size of another node.</summary>
public sealed class UILinkSize : Component
{
    public Node? _linkedUI;
    public bool _linkWidth = true;
    public bool _linkHeight = true;

    protected override void OnUpdate()
    {
        if (!_linkedUI.Exists() || Node.Get<LayoutSize>() is not { } layout)
            return;
        if (_linkWidth)
            layout.PreferredWidth = _linkedUI.Width;
        if (_linkHeight)
            layout.PreferredHeight = _linkedUI.Height;
    }
}
