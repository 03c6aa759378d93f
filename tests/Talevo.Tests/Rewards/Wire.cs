/*
 * Builds mission and mail records with every field a model reads in these tests given a plain
 * default, so that a test names just what it varies. Booleans become the 1 or 0 that the wire
 * format carries.
 */
using Talevo.Protocol;

namespace Talevo.Tests.Rewards;

/// <summary>Plain wire records, for tests to vary.</summary>
static class Wire
{
    /// <summary>
    /// A given rewards array wins over rewarded; without one, true gives a single reward of
    /// quantity 5 and false gives none.
    /// </summary>
    public static ClientMissionDataV3 Mission(
        ulong id,
        ulong current,
        ulong max,
        string description = "",
        string action = "story",
        bool timed = false,
        bool received = false,
        bool rewarded = true,
        RewardData[]? rewards = null
    ) =>
        new()
        {
            id = id,
            description = description,
            current_progress = current,
            max_progress = max,
            reward = rewards ?? (rewarded ? [new() { quantity = 5 }] : []),
            action = action,
            is_time = timed ? 1u : 0,
            is_received = received ? 1u : 0,
        };

    public static MailClientDataV2 Mail(uint id, bool expired = false, bool favorite = false) =>
        new()
        {
            id = id,
            title = "",
            content = [],
            sender = "",
            create_time = "",
            rewards = [],
            have_limit_time = expired ? 1u : 0,
            state = new() { is_favorite = favorite ? 1u : 0 },
        };
}
