/*
 * Records which stories have a pass entry and runs a free-time countdown for each story that has
 * one. SetStoryPassCooldownTimer publishes the end time in a subscribable cell, then starts a
 * countdown that asks the server again when it runs out. Cells are made on demand by CooldownOf,
 * for a subscriber or a setter, so a cell can exist without a countdown. Pass entries and free
 * times are cleared separately when the session ends, and the events are raised only by their
 * InvokeOn methods.
 */
using Talevo.Home.StoryPage;
using Cooldown = Talevo.Home.StoryPage.StoryContent.StoryPassCooldownTimerData;
using StoryPasses = System.Collections.Generic.IReadOnlyDictionary<
    int,
    Talevo.Home.StoryPage.StoryContent.StoryPassData
>;

namespace Talevo.Core.State;

// Which stories sell a pass, and until when a bought pass makes a story free to read.
public sealed partial class GameState
{
    readonly Dictionary<int, StoryContent.StoryPassData> storyPassDict = [];
    readonly Dictionary<int, PubSubValue<Cooldown>> storyPassCooldownTimer = [];
    /// <summary>
    /// A story gets an entry here only after its cell exists, and RemoveUnusedStoryPassTime removes
    /// both; ClearStoryPassTime depends on this.
    /// </summary>
    readonly Dictionary<int, CountdownTimerString> storyPassCountdownTimer = [];

    event Action<StoryPasses>? onStoryPassUpdate;
    event Action<Cooldown>? onStoryPassCooldownTimer;

    /// <summary>
    /// Gives a read-only view of the live dictionary, not a copy: later changes and the clearing
    /// show through it.
    /// </summary>
    public StoryPasses GetStoryPassDict() => storyPassDict;

    public StoryContent.StoryPassData? GetStoryPassData(int storyId) => storyPassDict.GetValueOrDefault(storyId);

    /// <summary>
    /// Replaces the story's whole entry and raises no event; listeners hear of it only through
    /// InvokeOnStoryPassUpdate.
    /// </summary>
    public void SetStoryPassData(int storyId, bool status)
    {
        storyPassDict[storyId] = new(storyId, status);
        ReaderSession.ForgetOnEnd(ClearStoryPassDict);
    }

    public void ClearStoryPassDict() => storyPassDict.Clear();

    public void SubscribeOnStoryPassUpdate(Action<StoryPasses> action) => onStoryPassUpdate += action;

    public void UnsubscribeOnStoryPassUpdate(Action<StoryPasses> action) => onStoryPassUpdate -= action;

    public void InvokeOnStoryPassUpdate(StoryPasses passes) => onStoryPassUpdate?.Invoke(passes);

    public void ClearOnStoryPassUpdate() => onStoryPassUpdate = null;

    public void SubscribeOnStoryPassCooldownTimer(Action<Cooldown> action) => onStoryPassCooldownTimer += action;

    public void UnsubscribeOnStoryPassCooldownTimer(Action<Cooldown> action) => onStoryPassCooldownTimer -= action;

    public void InvokeOnStoryPassCooldownTimer(Cooldown cooldown) => onStoryPassCooldownTimer?.Invoke(cooldown);

    public void ClearOnStoryPassCooldownTimer() => onStoryPassCooldownTimer = null;

    /// <summary>
    /// Looks the cell up without creating it, so asking about a story with no free time gives null
    /// and leaves no entry behind.
    /// </summary>
    public DateTime? GetStoryPassCooldownTimer(int storyId) =>
        storyPassCooldownTimer.GetValueOrDefault(storyId)?.GetValue().Timer;

    /// <summary>
    /// Creates a missing cell, so a screen can subscribe before the server has sent any time for
    /// the story.
    /// </summary>
    public void SubscribeStoryPassCooldownTimer(int storyId, Subscriber<Cooldown> subscriber) =>
        CooldownOf(storyId).Subscribe(subscriber);

    public void UnsubscribeStoryPassCooldownTimer(int storyId, Subscriber<Cooldown> subscriber) =>
        storyPassCooldownTimer.GetValueOrDefault(storyId)?.Unsubscribe(subscriber);

    /// <summary>Starts a story's free time afresh; 0 ends it. When it runs out, the server is asked what holds now.</summary>
    public void SetStoryPassCooldownTimer(int storyId, int seconds)
    {
        // Published before the removal below, so that subscribers of the present cell receive the
        // change to 0. Removing first would make CooldownOf create a new cell that nobody listens
        // to.
        CooldownOf(storyId).SetValue(new(storyId, Utility.ConvertSecondToDateTime(seconds)));
        if (seconds == 0)
        {
            RemoveUnusedStoryPassTime(storyId);
            return;
        }

        var key = $"StoryPassCountdownTimer_{storyId}";
        // A story's countdown is reused and restarted, so a second call does not leave two
        // running. Story 12 with 3600 seconds uses the key StoryPassCountdownTimer_12 and asks the
        // server about story 12 an hour later.
        if (!storyPassCountdownTimer.TryGetValue(storyId, out var countdown))
            storyPassCountdownTimer[storyId] = countdown = CountdownTimerString.New(key);
        countdown.StartCountdown(key, seconds, () => NetworkHelper.SendUpdateStoryPassCooldown((uint)storyId));
    }

    public void RemoveUnusedStoryPassTime(int storyId)
    {
        storyPassCooldownTimer.Remove(storyId);
        // A cell made only by a subscription has no countdown, hence the check before Cleanup.
        if (storyPassCountdownTimer.Remove(storyId, out var countdown))
            countdown.Cleanup();
    }

    /// <summary>
    /// The keys are copied to an array first, because each step removes from the dictionary being
    /// walked. Going through the cells reaches the countdowns too, as none exists without a cell.
    /// </summary>
    public void ClearStoryPassTime() => Array.ForEach([.. storyPassCooldownTimer.Keys], RemoveUnusedStoryPassTime);

    /// <summary>
    /// The clearing is registered here because both subscribing and setting pass through, and
    /// either may add a cell.
    /// </summary>
    PubSubValue<Cooldown> CooldownOf(int storyId)
    {
        ReaderSession.ForgetOnEnd(ClearStoryPassTime);
        return storyPassCooldownTimer.GetValueOrDefault(storyId) ?? (storyPassCooldownTimer[storyId] = new(new()));
    }
}
