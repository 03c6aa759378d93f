using Talevo.Services.Attribution;
using Talevo.Services.Experiments;
using Talevo.Services.Notifications;
using Talevo.Services.Push;

namespace Talevo.Services;

public static partial class Platform
{
    public static IAnalytics Analytics
    {
        get => Installed(field);
        set;
    }

    public static IAttribution Attribution
    {
        get => Installed(field);
        set;
    }

    public static IRemoteConfig RemoteConfig
    {
        get => Installed(field);
        set;
    }

    public static IPushMessaging Push
    {
        get => Installed(field);
        set;
    }

    public static ILocalNotifications Notifications
    {
        get => Installed(field);
        set;
    }
}
