using System.Collections.Frozen;

namespace Talevo.Shop.Missions;

/// <summary>A task that the server tracks and rewards.</summary>
public sealed class Mission
{
    static readonly IReadOnlyDictionary<int, int> RewardImageIndex = new Dictionary<int, int>()
    {
        [MissionReward.Diamonds] = 0,
        [MissionReward.Tickets] = 1,
        [MissionReward.Both] = 2,
        [MissionReward.Tokens] = 6,
    }.ToFrozenDictionary();

    public Mission(ClientMissionDataV3 data)
    {
        var (current, max) = (int.CreateSaturating(data.current_progress), int.CreateSaturating(data.max_progress));
        (Id, Description, IsTimeProgress) = ((int)data.id, data.description, data.is_time != 0);
        Progression = new(IsTimeProgress ? max - current : current, max);
        Reward = Array.ConvertAll(data.reward, it => new MissionReward((int)it.reward_id, (int)it.quantity));
        Action = ActionNamed(data.action);
        EstimateCompleteTime = IsTimeProgress ? Time.LocalNow.AddMilliseconds(Progression.Progress) : null;
        UpdateStatus(completed: current >= max, received: data.is_received != 0);
    }

    event Action<int>? _onUpdate;

    /// <summary>Where a mission's go button leads.</summary>
    public enum MissionAction
    {
        None = -1,
        Story,
        Shop,
        Ads,
        Ads_Here,
    }

    public int Id { get; }
    public string Description { get; }

    /// <summary>Whether it is waited out; its progress is then the milliseconds left.</summary>
    public bool IsTimeProgress { get; }

    public DateTime? EstimateCompleteTime { get; }
    public MissionProgression Progression { get; private set; }
    public MissionReward[] Reward { get; }
    public MissionAction Action { get; }
    public bool Completed { get; private set; }
    public bool Received { get; private set; }

    /// <summary>The reward pop-up's picture for a reward id, or -1.</summary>
    public static int GetRewardImageIndex(int rewardId) => RewardImageIndex.GetValueOrDefault(rewardId, -1);

    /// <param name="progress">A change, not a total.</param>
    public void UpdateProgression(int progress)
    {
        Progression = new((long)Progression.Progress + progress, Progression.Max);
        _onUpdate?.Invoke(Progression.Progress);
    }

    public void UpdateStatus(bool completed, bool received) => (Completed, Received) = (completed, received);

    // Only a member's name counts: a number, a list or a text that names nothing (the empty one too) leads nowhere.
    static MissionAction ActionNamed(string text) =>
        Utility.TryParseName(text, out MissionAction action) ? action : MissionAction.None;

    public void AddOnUpdateProgress(Action<int> handler) => _onUpdate += handler;

    public void RemoveOnUpdateProgress(Action<int> handler) => _onUpdate -= handler;

    /// <summary>After an entry for <see cref="Both"/>, which counts the diamonds, a second one counts the tickets.</summary>
    public readonly record struct MissionReward(int Id, int Quantity)
    {
        public const int Diamonds = 0;
        public const int Tickets = 1;
        public const int Both = 2;
        public const int Tokens = 4;
    }
}

/// <summary>A mission's progress, kept between zero and its goal.</summary>
public readonly struct MissionProgression(long progress, int max)
{
    public int Progress { get; } = (int)Math.Clamp(progress, 0, max);
    public int Max { get; } = max;
}
