using Talevo.Sandbox.Catalogue;

namespace Talevo.Sandbox.Reading;

/// <summary>Which screen each reader is on, so that a connection that comes back finds the same one.</summary>
public sealed class Navigation : StoryTopic
{
    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS places (
                reader_id INTEGER PRIMARY KEY REFERENCES readers ON DELETE CASCADE,
                story_id INTEGER NOT NULL,
                in_room INTEGER NOT NULL)
            """;

    protected internal override void Register()
    {
        // A new sign-in starts on Home; a reconnect skips the login server.
        When<AccessIssued>(e => SetHome(e.ReaderId));
        When<EnteredGame>(e => Resume(e.Session));
        On<ExitRoom>((session, _) => Leave(session));
        On<ExitRoomToRecommend>(r => r.story_id, (session, story, _) => LeaveForAnother(session, story));
        On<RequestStoryMoreNotHome>(LeaveForList);
        On<GotoSceneWithParams>(OpenShop);
        On<SceneHomeAckV2>((session, _) => HomeArrived(session));
    }

    /// <summary>The bookmark of the story whose room the reader is in.</summary>
    public Bookmark? RoomOf(uint readerId) =>
        PlaceOf(readerId) is ({ } story, true) && Use<Bookmarks>().Of(readerId, story) is { Room: not null } mark
            ? mark
            : null;

    internal void SetHome(uint readerId) => Db.Execute($"DELETE FROM places WHERE reader_id = {readerId}");

    internal void Set(uint readerId, Story story, bool inRoom) =>
        Db.Execute($"REPLACE INTO places VALUES ({readerId}, {story.Id}, {inRoom})");

    (Story? Story, bool InRoom) PlaceOf(uint readerId)
    {
        var (id, inRoom) = Db.Find<(uint, bool)>($"SELECT story_id, in_room FROM places WHERE reader_id = {readerId}");
        return (Stories.Find(id), inRoom);
    }

    void Resume(Session session)
    {
        if (RoomOf(session.ReaderId) is { } mark)
            Use<Rooms>().Resume(session, mark);
        else if (PlaceOf(session.ReaderId).Story is { } story)
            Use<StoryPages>().Show(session, story);
        else
            Use<Onboarding>().Welcome(session);
    }

    void Leave(Session session)
    {
        var errand = session.State<Errand>();
        if (!errand.WantsHome && PlaceOf(session.ReaderId).Story is { } story)
            Use<StoryPages>().Show(session, story);
        else
            Use<Lobby>().Show(session);
        errand.WantsHome = false;
    }

    // The service on the web picks the stories: Home comes back on the catalogue and is then told to ask it.
    void LeaveForAnother(Session session, Story story)
    {
        session.State<Errand>().RecommendFor = story.Id;
        Use<Lobby>().Show(session);
    }

    // The app answers the second message by leaving the room, and asks for the list again on Home.
    static void LeaveForList(Session session, RequestStoryMoreNotHome request)
    {
        session.State<Errand>().WantsHome = true;
        session.Send(
            Responses.WaitForReadyAtHomeSceneForStoryMore(request.category_id),
            Responses.SceneStoryMoreNewUI(Cards.ShortRow(request.category_id, []))
        );
    }

    // Only Home listens for the echo, so from a room it waits until Home is there.
    void OpenShop(Session session, GotoSceneWithParams request)
    {
        session.State<Errand>().ShopParams = request.scene_params;
        if (PlaceOf(session.ReaderId).InRoom)
            Use<Lobby>().Show(session);
        else
            HomeArrived(session);
    }

    static void HomeArrived(Session session)
    {
        var errand = session.State<Errand>();
        if (errand.ShopParams is not null)
            session.Send(Responses.GotoSceneWithParams(errand.ShopParams));
        if (errand.RecommendFor is { } storyId)
            session.Send(Responses.ShowRecommendStory(storyId));
        (errand.ShopParams, errand.RecommendFor) = (null, null);
    }

    /// <summary>What the reader is leaving a room for.</summary>
    sealed class Errand
    {
        public bool WantsHome;
        public string? ShopParams;
        public uint? RecommendFor;
    }
}
