/*
 * Checks the written forms of remaining time, the countdown label, countdowns kept by name, and
 * the test for whether a saved time is today. The forms are compared directly through TimerString;
 * the rest runs in a reader that moves the clock. Callbacks are counted or logged with the time at
 * which they ran, so both a missing call and an extra one show up.
 */
using Talevo.UI.Countdowns;
using static Talevo.UI.Countdowns.CountdownTimerUI;

namespace Talevo.Tests.UI.Countdowns;

public sealed class CountdownTests
{
    const int Day = 86400;

    /// <summary>
    /// Full starts at the largest unit in use and keeps zeros after it, dropping fractions. For a
    /// day and 3,661 seconds, Digital leaves the day out while Digital2 counts it as 24 hours,
    /// giving 25. Digital3 rounds, so 59.7 becomes 60 and carries into the minutes.
    /// </summary>
    [Theory]
    [InlineData(TimerType.Full, 3725, "1 ชั่วโมง 2 นาที 5 วินาที")]
    [InlineData(TimerType.Full, Day + 5, "1 วัน 0 ชั่วโมง 0 นาที 5 วินาที")]
    [InlineData(TimerType.Full, 45.9, "45 วินาที")]
    [InlineData(TimerType.Short, Day + 3661, "1 วัน 1 ชม. 1 น. 1 วิ.")]
    [InlineData(TimerType.Mini, 7200, "2h")]
    [InlineData(TimerType.Mini, 0, "0s")]
    [InlineData(TimerType.Digital, Day + 3661, "01:01:01")]
    [InlineData(TimerType.Digital2, Day + 3661, "25:01:01")]
    [InlineData(TimerType.Digital3, 64.5, "01:04")]
    [InlineData(TimerType.Digital3, 59.7, "01:00")]
    [InlineData(TimerType.Digital3, 3599.7, "01:00:00")]
    [InlineData(TimerType.FloorDay, 3 * 3600, "น้อยกว่า 1 วัน")]
    [InlineData(TimerType.FloorDay, 2.5 * Day, "2 วัน")]
    public void Remaining_time_is_written_in_each_form(TimerType type, double seconds, string text) =>
        Assert.Equal(text, TimerString(type, seconds));

    [Fact]
    public void A_countdown_text_runs_times_out_once_and_is_armed_again_by_a_new_target() =>
        Journey.InProcess(reader =>
        {
            new Node("Timer").With(new Label(), out var label).With(new CountdownTimerUI(), out var timer).Spawn();
            var (timeouts, idleFrames) = (0, 0);
            timer.OnTimeout.Add(() => timeouts++);
            timer.OnTimeEmpty.Add(() => idleFrames++);
            // These two frames have no target yet and are the only ones that count as idle; the
            // number must still be 2 after the time-out.
            reader.Step().Step();

            timer.SetupTimer(TimerType.Short, Time.LocalNow.AddSeconds(2.5), label, "", "เหลือ {time}");
            reader.Step();
            Assert.Equal("เหลือ 2 วิ.", label.Text);
            // Four seconds go well past the target, with many frames after zero, yet the time-out
            // is reported once.
            reader.Pass(4);
            Assert.Equal(("เหลือ 0 วิ.", 1, 2), (label.Text, timeouts, idleFrames));

            // A target already in the past times out on the next frame, which shows that a new
            // setup arms the event again.
            timer.SetupTimer(TimerType.Short, Time.LocalNow.AddSeconds(-1), label, "หมดเวลา");
            reader.Step();
            Assert.Equal((" หมดเวลา", 2), (label.Text, timeouts));
        });

    [Fact]
    public void A_named_countdown_keeps_real_time_and_only_its_latest_start() =>
        Journey.InProcess(reader =>
        {
            var fired = new List<string>();
            var timers = CountdownTimerString.New();
            Action Note(string id) => () => fired.Add($"{id} {Time.Real:0}");
            // Game time runs a hundred times faster, so a countdown that followed it would fire
            // far too early.
            Time.Scale = 100;

            timers.StartCountdown("ticket", 10, Note("replaced"));
            timers.StartCountdown("ads", 5, Note("cancelled"));
            // The callback starts its own name again while it is ending. The first run ends at 1
            // and the second at 1 + 5 = 6, so the name is still running at 4.
            timers.StartCountdown("pass", 1, () => timers.StartCountdown("pass", 5, Note("pass")));
            timers.StartCountdown("gift", 20, Note("destroyed"));
            reader.Pass(4);
            Assert.True(timers.IsRunning("pass"));
            // Starting a name again replaces its earlier countdown, so this one ends at 4 + 10 =
            // 14 and the first never reports.
            timers.StartCountdown("ticket", 10, Note("ticket"));
            timers.CancelCountdown("ads");
            reader.Pass(11);
            Assert.False(timers.IsRunning("ticket"));
            // Cleanup comes at 15, before the gift is due at 20; running on to 26 shows that it
            // stays silent.
            timers.Cleanup();
            reader.Pass(11);

            Assert.Equal(["pass 6", "ticket 14"], fired);
        });

    [Fact]
    public void A_saved_time_is_today_until_midnight() =>
        Journey.InProcess(reader =>
        {
            // A value that is not a time must read as "not today" and must not throw.
            Preferences.SetString("damaged", "soon");
            TimeHelper.SaveCurrentTime("seen");
            Assert.Equal(Time.LocalNow, TimeHelper.LoadSavedTime("seen"));
            Assert.False(TimeHelper.IsCurrentDay("damaged"));

            // The jump lands one second before midnight of the same day, so the two seconds passed
            // later cross into the next.
            reader.ComeBackAfter(Time.LocalNow.Date.AddDays(1).AddSeconds(-1) - Time.LocalNow);
            Assert.True(TimeHelper.IsCurrentDay("seen"));
            reader.Pass(2);
            Assert.False(TimeHelper.IsCurrentDay("seen"));
        });
}
