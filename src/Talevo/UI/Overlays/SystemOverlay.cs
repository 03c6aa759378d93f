namespace Talevo.UI.Overlays;

/// <summary>An overlay of which the first one made lasts for the whole run and serves the static calls.</summary>
public abstract class SystemOverlay<TSelf> : Component
    where TSelf : SystemOverlay<TSelf>
{
    protected static TSelf? Instance => Held.Of.Overlay;

    protected abstract void Hide();

    protected sealed override void OnCreate()
    {
        if (!Instance.Exists())
            (Held.Of.Overlay, Node.Root.Persistent) = ((TSelf)this, true);
        Hide();
    }

    sealed class Held : WorldHeld<Held>
    {
        public TSelf? Overlay;
    }
}
