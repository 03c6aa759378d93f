/*
 * Brings the app up in stages that hand over through callbacks. InitializeGame sets up error and
 * campaign tracking, and the tracker's answer calls InitializeGameNext, which creates the root
 * Game and the system objects. QorSetup then starts the remaining services over several frames,
 * and its completion initializes the game and passes StartGame to the gate that the logo screen
 * supplied. Game must be initialized before its sound is set up and before it starts.
 */
using System.Collections.Immutable;
using Talevo.Account.Bridges;
using Talevo.Services.Attribution;
using Talevo.Services.Experiments;
using Talevo.Services.Notifications;
using Talevo.Services.Push;
using Talevo.Services.Reports;
using Talevo.Services.Store;
using Talevo.Tools.Diagnostics;

namespace Talevo.Core.Startup;

/// <summary>Sets the outside services up, creates the root object and starts it.</summary>
public sealed partial class GameInitialize : Component
{
    /// <summary>
    /// The story preview registers its EditorController under this same name, in the place that
    /// Game takes here.
    /// </summary>
    const string ControllerName = "GameController";

    /// <summary>What is made once and kept for the whole process.</summary>
    static readonly ImmutableArray<string> templateSystemList =
    [
        AndroidBackButton.Template,
        .. OverlayTemplates.System,
        TextGameServer.Template,
    ];

    /// <param name="onLoadCompleted">Runs what it is given once the logo screen may be left.</param>
    public void InitializeGame(Action<Action> onLoadCompleted)
    {
        var settings = Platform.Settings;
        // int.Parse throws when the id is not a whole number, and then nothing below is set up.
        ExceptionCollector.Setup(
            int.Parse(PluginInfo.QUILLONGameID),
            settings.Version,
            settings.Keys.ExceptionAccessKey,
            Helper.GetClientID()
        );
        CampaignTracker.Setup(
            PluginInfo.GameCodeName,
            (error, result) =>
            {
                Log.Info(
                    result is null
                        ? $"CampaignTracker error: {error?.errorString}"
                        : $"CampaignTracker success: {result.data} referralCode: {result.referralCode}"
                );
                // A tracker error does not stop the start: it only leaves the referral code empty.
                // The rest of the start hangs on this callback, so both outcomes have to reach it.
                InitializeGameNext(result is null ? "" : result.referralCode, onLoadCompleted);
            }
        );
        Helper.AdjustFrameRate();
    }

    static void CreateSystemObjects()
    {
        // Nothing here checks for earlier copies, so a second call would create a second set of
        // persistent objects.
        foreach (var template in templateSystemList)
            Templates.Instantiate(template).Persistent = true;
    }

    /// <summary>One service a frame, so that the logo screen never stalls.</summary>
    public static IEnumerator<Wait> QorSetup(Action onComplete)
    {
        // Subscribed before the first service is set up, so that a token arriving during the steps
        // below is heard. The log gets a masked token, Adjust the full one.
        Platform.Push.TokenReceived += token =>
        {
            Log.Info($"firebase token : {PushToken.Mask(token)}");
            Adjust.SetDeviceToken(token);
        };
        yield return Wait.NextFrame;
        yield return Wait.Run(FirebaseAT.Setup());
        yield return Wait.NextFrame;
        Notification.Setup();
        yield return Wait.NextFrame;
        FirebaseNotification.Setup(new(PluginInfo.PushNotificationAppID, PluginInfo.PushNotificationClientToken));
        yield return Wait.NextFrame;
        yield return Wait.Run(FirebaseAuth.Setup(new()));
        yield return Wait.NextFrame;
        onComplete();
    }

    public void InitializeGameNext(string? referralCode, Action<Action> onLoadCompleted)
    {
        ActivityCollector.Setup(PluginInfo.GameCodeName, Platform.Settings.Version, Helper.GetClientID());
        var game = ServiceHost.Add(ControllerName, new Game());
        CreateSystemObjects();
        // An instance that already exists is kept, since a second would compete with it.
        if (ABTestController.Instance is null)
            ServiceHost.Add(nameof(ABTestController), new ABTestController());
        StartRoutine(
            QorSetup(() =>
            {
                GameFirebase.InitializeComplete();
                game.Initialize();
                game.SetupSoundSystem(AppMixer.Create());
                // StartGame is only handed over here, and the gate may delay it until the logo has
                // gone. The calls below therefore cannot count on a started game.
                onLoadCompleted(() => game.StartGame(referralCode));
                ServiceHost.Add("FPSDisplayer", new UIFPSDisplay());
                InAppReview.Setup();
                TutorialDatabase.LoadData();
            })
        );
    }
}
