/*
 * Shows the offer of a story pass and the free time that is left. Setup has to run first: it
 * stores the story's id, which the two update methods use to pick out their own story, and
 * connects the countdown to the timer's pill.
 */
using Cooldown = Talevo.Home.StoryPage.StoryContent.StoryPassCooldownTimerData;

namespace Talevo.Home.StoryPage.Widgets;

/// <summary>Sells a day or a week of free reading, and counts down what is left of it.</summary>
public sealed class UIStoryPass : Component
{
    public ButtonManager oneDay = null!;
    public ButtonManager week = null!;
    public UIText timer = null!;
    public Node storyPassObj = null!;
    public Node storyPasstimerObj = null!;
    public CountdownTimerUI cooldownTimer = null!;

    int storyId;

    public void Setup(Param param)
    {
        storyId = param.StoryId;
        ActiveStoryPass(param.IsActive);
        oneDay.AddAndReplaceListener(param.OnBuyOneDay);
        week.AddAndReplaceListener(param.OnBuyWeek);
        // Both handlers are in place before SetupTimer starts the countdown, so its first update
        // can already show or hide the pill.
        cooldownTimer.OnUpdateTime.Set(seconds => storyPasstimerObj.Active = seconds > 0);
        cooldownTimer.OnTimeEmpty.Set(() => storyPasstimerObj.Active = false);
        cooldownTimer.SetupTimer(
            CountdownTimerUI.TimerType.Short,
            param.StoryPassTimer,
            timer,
            descTime: "เหลือเวลาอ่านฟรีในอีก"
        );
    }

    public void ActiveStoryPass(bool active) => storyPassObj.Active = active;

    /// <summary>
    /// News about another story's pass is ignored, so it can't overwrite this countdown.
    /// </summary>
    public void OnStoryPassCooldownTimer(Cooldown data)
    {
        if (data.StoryId == storyId)
            cooldownTimer.UpdateTimer(data.Timer);
    }

    /// <summary>
    /// The offer shows only if this story has an entry whose Status is true. A missing entry yields
    /// null, fails the pattern and hides the card.
    /// </summary>
    public void OnStoryPassUpdate(IReadOnlyDictionary<int, StoryContent.StoryPassData> passes) =>
        ActiveStoryPass(passes.GetValueOrDefault(storyId) is { Status: true });

    public sealed record Param(
        int StoryId,
        bool IsActive,
        DateTime? StoryPassTimer,
        Action OnBuyOneDay,
        Action OnBuyWeek
    );
}
