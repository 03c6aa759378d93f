namespace Talevo.Content.Resources;

public sealed partial class ResourceLoader
{
    /// <summary>The folder of the templates that are loaded by name.</summary>
    public const string UIFolder = "RVN/Prefabs/";

    /// <summary>Delivers, in a later frame, a fresh detached tree of the template; nothing when there is no such template.</summary>
    public void LoadUI(string name, Action<ILoadedAsset<Node>?> callback) =>
        BuiltIn.LoadAsync<Node>(
            UIFolder + name,
            node => callback(node is null ? null : new ResourcesLoadedAsset<Node>(node))
        );

    /// <summary>Shows an instance of the template in a later frame, and blocks all touches until then.</summary>
    public void LoadAndNewUI(string name, Action<Node>? callback = null, Node? parent = null)
    {
        var blocker = Utility.CreateBlockingScreen();
        // Not through LoadUI: the blocker has to go even when building the template throws.
        Dispatcher.Post(() =>
        {
            if (!Show(name, callback, parent, blocker))
                throw new KeyNotFoundException("ui resource missing : " + name);
        });
    }

    /// <summary>Shows an instance of the template at once, if there is such a template.</summary>
    public void LoadAndNewUISync(string name, Action<Node>? callback = null, Node? parent = null) =>
        Show(name, callback, parent, Utility.CreateBlockingScreen());

    static bool Show(string name, Action<Node>? callback, Node? parent, Node blocker)
    {
        try
        {
            if (!Templates.Has(UIFolder + name))
                return false;
            var instance = Templates.Instantiate(UIFolder + name, parent.Exists() ? parent : null);
            callback?.Invoke(instance);
            return true;
        }
        finally
        {
            blocker.DestroyNow();
        }
    }

    /// <summary>A built-in resource, which needs no release.</summary>
    sealed class ResourcesLoadedAsset<T>(T asset) : ILoadedAsset<T>
    {
        public IReadOnlyList<T> Result { get; } = [asset];

        public void Release() { }
    }
}
