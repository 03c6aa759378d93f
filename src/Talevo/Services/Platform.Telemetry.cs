using Talevo.Services.Attribution;
using Talevo.Services.Experiments;
using Talevo.Services.Notifications;
using Talevo.Services.Push;

namespace Talevo.Services;

public static partial class Platform
{
    public static IAnalytics Analytics
    {
        get => Installed(Services.Analytics);
        set => Services.Analytics = value;
    }

    public static IAttribution Attribution
    {
        get => Installed(Services.Attribution);
        set => Services.Attribution = value;
    }

    public static IRemoteConfig RemoteConfig
    {
        get => Installed(Services.RemoteConfig);
        set => Services.RemoteConfig = value;
    }

    public static IPushMessaging Push
    {
        get => Installed(Services.Push);
        set => Services.Push = value;
    }

    public static ILocalNotifications Notifications
    {
        get => Installed(Services.Notifications);
        set => Services.Notifications = value;
    }

    sealed partial class Held
    {
        public IAnalytics? Analytics;
        public IAttribution? Attribution;
        public IRemoteConfig? RemoteConfig;
        public IPushMessaging? Push;
        public ILocalNotifications? Notifications;
    }
}
