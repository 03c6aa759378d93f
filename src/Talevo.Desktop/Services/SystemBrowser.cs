using SDL;

namespace Talevo.Desktop.Services;

/// <summary>The user's own browser and mail program.</summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        if (!SDL3.SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Cannot open {address.GetLeftPart(UriPartial.Path)}: {SDL3.SDL_GetError()}");
    }
}
