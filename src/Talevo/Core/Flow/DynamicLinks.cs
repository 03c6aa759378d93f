namespace Talevo.Core.Flow;

/// <summary>Holds the story of the link that the app was started with, until the server can be told of it.</summary>
public static class DynamicLinks
{
    static Link Held => World.Current.Service<Link>();

    /// <summary>Only the first link counts, and none once the reader has been away from the app.</summary>
    public static void SetStoryId(uint id)
    {
        if (Held is { isSetStoryId: false, appUnFocus: false } link)
            (link.storyId, link.isSetStoryId, link.canSendToServer) = (id, true, true);
    }

    public static bool CanSendToServer() => Held.canSendToServer;

    public static void SendToServer()
    {
        NetworkHelper.SendDynamicLinksPromoteStoryWithId(Held.storyId);
        Held.canSendToServer = false;
    }

    public static void AppUnFocus() => Held.appUnFocus = true;

    sealed class Link
    {
        public uint storyId;
        public bool isSetStoryId;
        public bool appUnFocus;
        public bool canSendToServer;
    }
}
