namespace Talevo.Core.Flow;

/// <summary>Holds the story of the link that the app was started with, until the server can be told of it.</summary>
public static class DynamicLinks
{
    /// <summary>Only the first link counts, and none once the reader has been away from the app.</summary>
    public static void SetStoryId(uint id)
    {
        if (Held.Of is { isSetStoryId: false, appUnFocus: false } link)
            (link.storyId, link.isSetStoryId, link.canSendToServer) = (id, true, true);
    }

    public static bool CanSendToServer() => Held.Of.canSendToServer;

    public static void SendToServer()
    {
        NetworkHelper.SendDynamicLinksPromoteStoryWithId(Held.Of.storyId);
        Held.Of.canSendToServer = false;
    }

    public static void AppUnFocus() => Held.Of.appUnFocus = true;

    sealed class Held : WorldHeld<Held>
    {
        public uint storyId;
        public bool isSetStoryId;
        public bool appUnFocus;
        public bool canSendToServer;
    }
}
