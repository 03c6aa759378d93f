namespace Talevo.UI.Dialogs.Queue;

/// <summary>Marks a window that closes every other window so marked when it opens.</summary>
public sealed class SingleWindow : Component
{
    protected override void OnCreate()
    {
        foreach (var other in Scenes.All<SingleWindow>().Where(it => it != this).ToArray())
        {
            if (other.Node.Get<CloseUIEvent>() is { } window)
                window.DoClose();
            else
                other.Node.Destroy();
        }
    }
}
