namespace Talevo.UI.Styling.Looks;

/// <summary>Takes the label on its node out of the layout while it has no text.</summary>
public sealed class CollapseWhenEmpty : Component
{
    protected override void OnCreate() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow() => Node.Ensure<LayoutSize>().Ignore = Node.Require<Label>().Text.Length == 0;
}
