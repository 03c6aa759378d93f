namespace Talevo.UI.Controls;

/// <summary>Makes the button on its node good for one click.</summary>
public sealed class DisabledButton : Component
{
    public static void EnableButton(Node node) => node.Get<Button>()?.Interactable = true;

    protected override void OnCreate()
    {
        var button = Node.Require<Button>();
        button.Clicked.Add(() => button.Interactable = false);
    }
}
