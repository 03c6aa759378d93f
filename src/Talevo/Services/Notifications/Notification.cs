using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Talevo.Services.Notifications;

/// <summary>Schedules, replaces and cancels reminders by a text key.</summary>
public static class Notification
{
    static readonly NotificationChannel Channel = new("default", "Default Channel", "Generic notifications");

    public static PermissionStatus PermissionStatus =>
        Platform.Notifications.Permission switch
        {
            NotificationPermission.NotRequested or NotificationPermission.RequestPending =>
                PermissionStatus.NotRequested,
            NotificationPermission.Allowed => PermissionStatus.Allowed,
            _ => PermissionStatus.Denied,
        };

    public static void Setup()
    {
        if (!Held.Of.ready)
            Platform.Notifications.RegisterChannel(Channel);
        Held.Of.ready = true;
    }

    /// <summary>A time that is not in the future changes nothing, so an earlier reminder of the key stays.</summary>
    public static void ScheduleAddOrReplace(string key, int secondsFromNow, string message, string? title = null)
    {
        if (secondsFromNow <= 0)
            return;
        var id = KeyToId(key);
        ScheduleRemove(id);
        Platform.Notifications.Schedule(
            new(id, Channel.Id, title ?? Platform.Settings.ProductName, message, Time.UtcNow.AddSeconds(secondsFromNow))
        );
    }

    public static void ScheduleRemove(string key) => ScheduleRemove(KeyToId(key));

    public static void ScheduleRemove(int id) => Platform.Notifications.Cancel(id);

    /// <summary>The same on every device and run, so that no table of ids has to be kept.</summary>
    public static int KeyToId(string key) =>
        BinaryPrimitives.ReadInt16LittleEndian(MD5.HashData(Encoding.UTF8.GetBytes(key)));

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool ready;
    }
}
