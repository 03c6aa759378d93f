namespace Talevo.Sandbox.Topics;

/// <summary>Something that one topic tells all the others of.</summary>
public interface IEvent;

/// <summary>A reader's row has been made.</summary>
public sealed record ReaderCreated(uint ReaderId) : IEvent;

/// <summary>The login server has handed a reader over to the frontend.</summary>
public sealed record AccessIssued(uint ReaderId) : IEvent;

/// <summary>A connection has signed in and got its user data; every topic now sends its share of the reader's state.</summary>
public sealed record SignedIn(Session Session) : IEvent
{
    public uint ReaderId => Session.ReaderId;
}

/// <summary>A connection has closed; it still names the reader who was signed in on it, if any.</summary>
/// <remarks>Raised outside any transaction, on the connection's own thread.</remarks>
public sealed record ConnectionClosed(Session Session) : IEvent;

/// <summary>The app has taken in the reader's state and waits for its first scene.</summary>
public sealed record EnteredGame(Session Session) : IEvent
{
    public uint ReaderId => Session.ReaderId;
}

/// <summary>An outside account has been bound to a reader.</summary>
public sealed record AccountBound(uint ReaderId) : IEvent;

/// <summary>A reader has read an episode to its end.</summary>
public sealed record EpisodeFinished(uint ReaderId, uint StoryId, string Label, bool EndsStory) : IEvent;

/// <summary>The ad service has confirmed a rewarded ad; the action says what it was watched for.</summary>
public sealed record AdWatched(uint ReaderId, string Action) : IEvent;
