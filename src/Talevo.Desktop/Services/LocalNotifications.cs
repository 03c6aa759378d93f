using Talevo.Services;
using Talevo.Services.Notifications;

namespace Talevo.Desktop.Services;

/// <summary>Reminders that are kept in the profile and shown, one at a time, when they fall due while the app runs.</summary>
public sealed class LocalNotifications(string path, Func<LocalNotification, Node> show) : ILocalNotifications
{
    // A reminder to come back that fell due while the app was closed has nothing to say to a reader who is back.
    static readonly TimeSpan Stale = TimeSpan.FromMinutes(1);

    readonly JsonFile<List<LocalNotification>> schedule = new(path);
    readonly HashSet<string> channels = [];

    public NotificationPermission Permission { get; set; } = NotificationPermission.Allowed;

    public IReadOnlyList<LocalNotification> Scheduled => schedule.Value;

    public void RegisterChannel(NotificationChannel channel)
    {
        if (channels.Count == 0)
        {
            Remove(notification => notification is null || Time.UtcNow - notification.FireTime > Stale);
            RoutineRunner.Run(Watch());
        }
        channels.Add(channel.Id);
    }

    public void Schedule(LocalNotification notification)
    {
        schedule.Value.RemoveAll(earlier => earlier.Id == notification.Id);
        schedule.Value.Add(notification);
        schedule.Save();
    }

    public void Cancel(int id) => Remove(notification => notification.Id == id);

    IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Until(() => NextDue() is not null);
            if (NextDue() is not { } due)
                continue;
            Cancel(due.Id);
            var toast = show(due);
            yield return Wait.While(() => toast.IsAlive);
        }
    }

    LocalNotification? NextDue()
    {
        foreach (var notification in schedule.Value)
        {
            if (notification.FireTime <= Time.UtcNow && channels.Contains(notification.Channel))
                return notification;
        }
        return null;
    }

    void Remove(Predicate<LocalNotification> match)
    {
        if (schedule.Value.RemoveAll(match) > 0)
            schedule.Save();
    }
}
