namespace Talevo.UI.Countdowns;

/// <summary>Keeps labels showing the time that is left until a moment, and tells when it has come.</summary>
public sealed class CountdownTimerUI : Component
{
    const string TimeMark = "{time}";

    public List<Label>? timerText;
    public List<UIRichText>? timerTextRich;
    public bool isRichText;

    /// <summary>Stands in for the time once it is up; without it the zero time shows.</summary>
    public string? timeOutText;

    /// <summary>The words around the time, which goes where "{time}" is, or else after them.</summary>
    public string? descTime;
    public TimerType type;

    DateTime? timer;
    bool timeout;

    /// <summary>The ways to write a remaining time.</summary>
    public enum TimerType
    {
        Full,
        Short,
        Mini,
        Digital,
        Digital2,
        Digital3,
        FloorDay,
    }

    /// <summary>Raised every frame with the remaining seconds, also after the time is up.</summary>
    public Signal<double> OnUpdateTime { get; set; } = new();

    /// <summary>Raised once for each target, when its time is up.</summary>
    public Signal OnTimeout { get; set; } = new();

    /// <summary>Raised every frame while there is no target.</summary>
    public Signal OnTimeEmpty { get; set; } = new();

    public static string TimerString(TimerType type, double seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
        var rounded = TimeSpan.FromSeconds(Math.Round(span.TotalSeconds));
        return type switch
        {
            TimerType.Full => string.Join(' ', Parts(span, "วัน", "ชั่วโมง", "นาที", "วินาที").Select(WithUnit)),
            TimerType.Short => string.Join(' ', Parts(span, "วัน", "ชม.", "น.", "วิ.").Select(WithUnit)),
            TimerType.Mini => Parts(span, "d", "h", "m", "s").Select(part => $"{part.Number}{part.Unit}").First(),
            TimerType.Digital => Digits(span.Hours, span),
            TimerType.Digital3 when rounded.TotalHours < 1 => $"{rounded.Minutes:00}:{rounded.Seconds:00}",
            TimerType.Digital2 or TimerType.Digital3 => Digits((int)rounded.TotalHours, rounded),
            TimerType.FloorDay => span.Days > 0 ? Utility.WithUnit(span.Days, "วัน") : "น้อยกว่า 1 วัน",
            _ => "",
        };
    }

    public void SetupTimer(
        TimerType type,
        DateTime? target,
        Label text,
        string? timeOutText = null,
        string? descTime = null
    ) => SetupTimer(type, target, [text], timeOutText, descTime);

    public void SetupTimer(
        TimerType type,
        DateTime? target,
        List<Label> texts,
        string? timeOutText = null,
        string? descTime = null
    )
    {
        (timerText, this.timeOutText, this.descTime) = (texts, timeOutText, descTime);
        SetupTimer(type, target);
    }

    public void SetupTimer(
        TimerType type,
        DateTime? target,
        UIRichText text,
        string? timeOutText = null,
        string? descTime = null
    ) => SetupTimer(type, target, [text], timeOutText, descTime);

    public void SetupTimer(
        TimerType type,
        DateTime? target,
        List<UIRichText> texts,
        string? timeOutText = null,
        string? descTime = null
    )
    {
        (timerTextRich, isRichText, this.timeOutText, this.descTime) = (texts, true, timeOutText, descTime);
        SetupTimer(type, target);
    }

    /// <param name="target">A local time; none leaves the widget idle.</param>
    public void SetupTimer(TimerType type, DateTime? target)
    {
        this.type = type;
        UpdateTimer(target);
    }

    public void UpdateTimer(DateTime? target) => (timer, timeout) = (target, false);

    /// <summary>Sets a new end, as <see cref="UpdateTimer"/> does: screens know the operation by both names.</summary>
    public void UpdateTimerUI(DateTime? target) => UpdateTimer(target);

    protected override void OnUpdate()
    {
        if (timer is not { } target)
        {
            OnTimeEmpty.Invoke();
            return;
        }

        var remaining = (target - Time.LocalNow).TotalSeconds;
        OnUpdateTime.Invoke(remaining);
        if (remaining > 0)
            Write(TimerString(type, remaining));
        else if (!timeout)
        {
            timeout = true;
            Write(string.IsNullOrEmpty(timeOutText) ? TimerString(type, 0) : timeOutText);
            OnTimeout.Invoke();
        }
    }

    // From the largest unit that is not zero down to the seconds.
    static IEnumerable<(int Number, string Unit)> Parts(TimeSpan span, params string[] units) =>
        new[] { span.Days, span.Hours, span.Minutes, span.Seconds }
            .Zip(units)
            .SkipWhile((part, index) => part.First <= 0 && index < units.Length - 1);

    static string WithUnit((int Number, string Unit) part) => Utility.WithUnit(part.Number, part.Unit);

    static string Digits(int hours, TimeSpan span) => $"{hours:00}:{span.Minutes:00}:{span.Seconds:00}";

    void Write(string time)
    {
        var text = descTime?.Contains(TimeMark) == true ? descTime.Replace(TimeMark, time) : $"{descTime} {time}";
        if (isRichText)
            timerTextRich?.ForEach(rich => rich.SetMessage(text));
        else
            timerText?.ForEach(label => label.Text = text);
    }
}
