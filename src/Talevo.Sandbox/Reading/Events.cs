namespace Talevo.Sandbox.Reading;

/// <summary>What a reader gave to open an episode.</summary>
public enum Fare
{
    Free,
    Tickets,
    Ad,
    Diamonds,
}

/// <summary>A reader has begun an episode; going back into an unfinished one does not count.</summary>
public sealed record EpisodeOpened(uint ReaderId, uint StoryId, string Label, Fare Fare) : IEvent;

/// <summary>A reader has answered a choice, for this many diamonds.</summary>
public sealed record ChoiceMade(uint ReaderId, uint StoryId, uint Cost) : IEvent;

/// <summary>A passage of a story has been sent to a reader.</summary>
public sealed record PassageSent(uint ReaderId, Story Story, Passage Passage) : IEvent;

/// <summary>A reader has added a story to the favourites.</summary>
public sealed record StoryFavourited(uint ReaderId, uint StoryId) : IEvent;

/// <summary>A reader has given diamonds to a story's authors.</summary>
public sealed record Donated(uint ReaderId, uint StoryId, uint Amount) : IEvent;
