namespace Talevo.Services.Push;

/// <summary>Subscribes the device to news of new stories and of each story that the reader has opened, per server channel.</summary>
public static class StoryPushNotificationHelper
{
    const string TopicsKey = "fcm_topics";

    static string? channelSuffix;
    static List<string> subscribedTopics = [];

    public static void Initialize(int serverChannel)
    {
        ReaderSession.ForgetOnEnd(ClearSubscribedStory);
        channelSuffix = $"s{Math.Max(serverChannel, 1)}";
        var newStories = $"story_new{channelSuffix}";
        if (!Preferences.Has(newStories))
        {
            Preferences.SetInt(newStories, 1);
            Platform.Push.Subscribe(newStories);
        }
        subscribedTopics = StoredTopics();
    }

    public static void SubscribeStory(long storyId)
    {
        var topic = TopicOf(storyId);
        if (channelSuffix is null || subscribedTopics.Contains(topic))
            return;
        Platform.Push.Subscribe(topic);
        subscribedTopics.Add(topic);
        Save();
    }

    public static void UnSubscribeStory(long storyId)
    {
        if (!subscribedTopics.Remove(TopicOf(storyId)))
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
        if (channelSuffix is null)
            subscribedTopics = StoredTopics();
        foreach (var topic in Enumerable.Reverse(subscribedTopics))
            Platform.Push.Unsubscribe(topic);
        subscribedTopics.Clear();
        Preferences.Delete(TopicsKey);
        Preferences.Flush();
    }

    static List<string> StoredTopics() =>
        [.. Preferences.GetString(TopicsKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct()];

    static string TopicOf(long storyId) => $"story_{storyId}{channelSuffix}";

    static void Save()
    {
        Preferences.SetString(TopicsKey, string.Join(',', subscribedTopics));
        Preferences.Flush();
    }
}
