namespace Talevo.Content.Resources;

/// <summary>Holds the app's loader for views that are handed none.</summary>
public static class ResourceLoaderHelper
{
    /// <summary>Until the app has made its own, one that knows the built-in resources only.</summary>
    public static ResourceLoader ResourceLoader
    {
        get => Held.Of.Loader;
        set => Held.Of.Loader = value;
    }

    sealed class Held : WorldHeld<Held>
    {
        public ResourceLoader Loader { get; set; } = new();
    }
}
