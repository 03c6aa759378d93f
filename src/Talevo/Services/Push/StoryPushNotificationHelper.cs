namespace Talevo.Services.Push;

/// <summary>Subscribes the device to news of new stories and of each story that the reader has opened, per server channel.</summary>
public static class StoryPushNotificationHelper
{
    const string TopicsKey = "fcm_topics";

    public static void Initialize(int serverChannel)
    {
        ReaderSession.ForgetOnEnd(ClearSubscribedStory);
        Held.Of.channelSuffix = $"s{Math.Max(serverChannel, 1)}";
        var newStories = $"story_new{Held.Of.channelSuffix}";
        if (!Preferences.Has(newStories))
        {
            Preferences.SetInt(newStories, 1);
            Platform.Push.Subscribe(newStories);
        }
        Held.Of.subscribedTopics = StoredTopics();
    }

    public static void SubscribeStory(long storyId)
    {
        var topic = TopicOf(storyId);
        if (Held.Of.channelSuffix is null || Held.Of.subscribedTopics.Contains(topic))
            return;
        Platform.Push.Subscribe(topic);
        Held.Of.subscribedTopics.Add(topic);
        Save();
    }

    public static void UnSubscribeStory(long storyId)
    {
        if (!Held.Of.subscribedTopics.Remove(TopicOf(storyId)))
            return;
        Platform.Push.Unsubscribe(TopicOf(storyId));
        Save();
    }

    /// <summary>
    /// Drops every story's topic, whichever channel it was taken on; the topic of new stories stays. The topics of a
    /// reader from an earlier run go too, before anyone has signed in in this one.
    /// </summary>
    public static void ClearSubscribedStory()
    {
        if (Held.Of.channelSuffix is null)
            Held.Of.subscribedTopics = StoredTopics();
        foreach (var topic in Enumerable.Reverse(Held.Of.subscribedTopics))
            Platform.Push.Unsubscribe(topic);
        Held.Of.subscribedTopics.Clear();
        Preferences.Delete(TopicsKey);
        Preferences.Flush();
    }

    static List<string> StoredTopics() =>
        [.. Preferences.GetString(TopicsKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct()];

    static string TopicOf(long storyId) => $"story_{storyId}{Held.Of.channelSuffix}";

    static void Save()
    {
        Preferences.SetString(TopicsKey, string.Join(',', Held.Of.subscribedTopics));
        Preferences.Flush();
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public string? channelSuffix;
        public List<string> subscribedTopics = [];
    }
}
