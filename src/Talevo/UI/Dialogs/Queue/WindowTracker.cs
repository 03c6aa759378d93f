namespace Talevo.UI.Dialogs.Queue;

/// <summary>A component that hears of tracked windows opening and closing.</summary>
public interface IWindowTrackerReceiver
{
    void OnWindowOpen(string name, Node window);

    void OnWindowClose(string name, Node window);
}

/// <summary>Announces its window to every <see cref="IWindowTrackerReceiver"/> of the scene.</summary>
public sealed class WindowTracker : Component
{
    static List<IWindowTrackerReceiver> Receivers => [.. Scenes.All<IWindowTrackerReceiver>()];

    protected override void OnCreate() => Node.Name = Node.Name.Replace(Node.CloneSuffix, "");

    protected override void OnStart() => Receivers.ForEach(it => it.OnWindowOpen(Node.Name, Node));

    protected override void OnDestroy() => Receivers.ForEach(it => it.OnWindowClose(Node.Name, Node));
}
