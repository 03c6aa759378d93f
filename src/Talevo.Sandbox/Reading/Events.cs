namespace Talevo.Sandbox.Reading;

/// <summary>A reader has answered a choice, for this many diamonds.</summary>
public sealed record ChoiceMade(uint ReaderId, uint StoryId, uint Cost) : IEvent;

/// <summary>A passage of a story has been sent to a reader.</summary>
public sealed record PassageSent(uint ReaderId, Story Story, Passage Passage) : IEvent;

/// <summary>A reader has added a story to the favourites.</summary>
public sealed record StoryFavourited(uint ReaderId, uint StoryId) : IEvent;
