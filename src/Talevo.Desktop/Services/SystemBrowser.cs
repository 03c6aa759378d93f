using SDL;

namespace Talevo.Desktop.Services;

/// <summary>The user's own browser and mail program.</summary>
public static class SystemBrowser
{
    /// <summary>Whether the system took the address; a machine without a browser says so in the log only.</summary>
    public static bool Open(Uri address)
    {
        if (SDL3.SDL_OpenURL(address.AbsoluteUri))
            return true;
        Log.Warning($"Cannot open {address.GetLeftPart(UriPartial.Path)}: {SDL3.SDL_GetError()}");
        return false;
    }
}
