namespace Talevo.Services.Notifications;

/// <summary>The device's scheduled notifications, which outlive the app.</summary>
public interface ILocalNotifications
{
    NotificationPermission Permission { get; }

    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Harmless when nothing is scheduled under the id.</summary>
    void Cancel(int id);
}

/// <summary>What the device says about the app's right to post notifications.</summary>
public enum NotificationPermission
{
    NotRequested,
    Allowed,
    Denied,
    DeniedForGood,
    RequestPending,
    Blocked,
}

/// <summary>A kind of notification of default importance, without badge, light or vibration, that keeps to do-not-disturb.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationGroup? Group = null);

/// <summary>A heading for channels in the device's settings.</summary>
public sealed record NotificationGroup(string Id, string Name);

/// <summary>A notification to be shown at a given time (UTC).</summary>
public sealed record LocalNotification(int Id, string Channel, string Title, string Message, DateTime FireTime);
