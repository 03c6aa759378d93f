/*
 * Registers a crash command and a token command below the nested groups qor and firebase.
 * FirebaseCore.Setup calls Setup before it checks availability, so the commands exist even if the
 * service cannot run; WhenReady therefore tests readiness each time a command is entered.
 */
using Talevo.Services.Push;
using Talevo.Tools.Commands;

namespace Talevo.Services.Analytics;

/// <summary>The console commands for trying out crash reports and push messages.</summary>
public static class CommandSetup
{
    public static void Setup()
    {
        // FirebaseCore.Setup can run more than once, and this flag keeps the groups from being
        // registered again.
        if (Held.Of.setupDone)
            return;
        Held.Of.setupDone = true;

        var firebase = CommandManager
            .Instance.RegisterGroupCommand("qor", "QOR")
            .RegisterGroupCommand("firebase", "Firebase System");
        firebase.RegisterCommand(
            "crash",
            "make app crash for test crashlytics system",
            _ => WhenReady(Platform.Analytics.ForceCrash)
        );
        firebase
            .RegisterGroupCommand("fcm", "Firebase Cloud Messaging")
            .RegisterCommand(
                "token",
                "get token for use testing send message to only this device",
                _ => WhenReady(PrintToken)
            );
    }

    static void WhenReady(Action command)
    {
        if (FirebaseCore.IsReady)
            command();
        else
            Log.Warning("firebase is not ready");
    }

    static void PrintToken()
    {
        // The pattern needs at least one character, so a null token and an empty one both end in
        // the warning.
        if (RemoteNotification.CurrentDeviceToken is [_, ..] token)
            Log.Info(token);
        else
            Log.Warning("token not found");
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public bool setupDone;
    }
}
