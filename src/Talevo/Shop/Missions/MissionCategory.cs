using System.Collections.Frozen;

namespace Talevo.Shop.Missions;

/// <summary>Missions that end together, <paramref name="remainTime"/> seconds from now.</summary>
public sealed class MissionCategory(string name, int remainTime)
{
    public const string Newbie = "newbie";

    /// <summary>From this many seconds on, the remaining time is written in days.</summary>
    const int LongTime = 90_000;

    static readonly IReadOnlyDictionary<string, string> NameDict = new Dictionary<string, string>()
    {
        [Newbie] = "ภารกิจน้องใหม่",
        ["daily"] = "ภารกิจรายวัน",
        ["weekly"] = "ภารกิจรายสัปดาห์",
        ["monthly"] = "ภารกิจรายเดือน",
        ["ads_special"] = "ภารกิจรายวัน",
    }.ToFrozenDictionary();

    readonly DateTime end = Time.UtcNow.AddSeconds(remainTime);

    public string Name => name;
    public OrderedDictionary<int, Mission> Missions { get; } = [];
    public bool IsExpired => Time.UtcNow >= end;

    // The second that has begun counts as gone.
    int _remainTime => (int)Math.Max(Math.Ceiling((end - Time.UtcNow).TotalSeconds) - 1, 0);

    public string GetCategoryName() => NameDict.GetValueOrDefault(name, name);

    /// <summary>In milliseconds.</summary>
    public long GetRemainTime() => _remainTime * 1000L;

    /// <summary>A long time in days, hours and minutes, each close up to its number as the missions write it.</summary>
    public string GetRemainTimeText() =>
        _remainTime switch
        {
            <= 0 => "--",
            >= LongTime and var r => $"{r / 86_400}วัน {r / 3600 % 24}ชั่วโมง {r % 3600 / 60}นาที",
            var r => $"{r / 3600:00}:{r % 3600 / 60:00}:{r % 60:00}",
        };

    public bool HaveNotReceiveCompletedMission() => Missions.Values.Any(it => it.Completed && !it.Received);

    /// <summary>A mission that is known already gains the new one's progress and takes its status.</summary>
    public void AddMission(Mission mission)
    {
        if (!Missions.TryAdd(mission.Id, mission))
            UpdateMission(mission.Id, mission.Progression.Progress, mission.Completed, mission.Received);
    }

    public void UpdateMission(int mission_id, int update_amount, bool completed, bool received)
    {
        if (!Missions.TryGetValue(mission_id, out var mission))
            return;
        mission.UpdateProgression(update_amount);
        mission.UpdateStatus(completed, received);
    }
}
