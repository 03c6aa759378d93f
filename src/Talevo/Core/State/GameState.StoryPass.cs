namespace Talevo.Core.State;

public sealed partial class GameState
{
    readonly Dictionary<int, ServerCountdown> storyPassCooldownTimer = [];

    /// <summary>Until when a story's pass makes its episodes free.</summary>
    public DateTime? GetStoryPassCooldownTimer(int storyId) =>
        storyPassCooldownTimer.TryGetValue(storyId, out var countdown) ? countdown.EndTime : (DateTime?)null;

    public void SetStoryPassCooldownTimer(int storyId, int seconds)
    {
        if (!storyPassCooldownTimer.TryGetValue(storyId, out var countdown))
        {
            storyPassCooldownTimer[storyId] = countdown = new(
                $"StoryPassCountdownTimer_{storyId}",
                () => NetworkHelper.SendUpdateStoryPassCooldown((uint)storyId)
            );
            countdown.Create();
        }
        countdown.Set((ulong)Math.Max(seconds, 0));
    }
}
