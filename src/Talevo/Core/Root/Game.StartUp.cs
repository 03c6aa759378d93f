/*
 * Takes the app from its built services to the sign-in step. StartGame sets up the state, then
 * gives SceneLoading three tasks and SignInAtStart as the scene to enter. The tasks build on each
 * other: the app bundle holds the tables, and the choice of server reads the list that the task
 * before it loads. A task reports its end through the complete callback, so a path that never
 * calls it holds up the start. Game.Initialize must have run before, since it creates the bundle,
 * database and controllers used here.
 */
using Talevo.Services.Reports;

namespace Talevo.Core.Root;

public sealed partial class Game
{
    /// <summary>The channels below this one are for development, and offer the console.</summary>
    const int FirstPublicChannel = 3;

    /// <summary>The server channel on which the test bundles are loaded.</summary>
    const int AlphaChannel = 4;

    /// <summary>The reader signed in by a stored token and still sees the Loading scene, so the next pass needs no cover.</summary>
    bool noFadeupAfterInitGame;

    /// <summary>Loads what every screen needs and hands over to sign-in.</summary>
    public void StartGame(string? inviteReferralCode)
    {
        Log.Info("start game state initialize");
        gameState.Initialize(inviteReferralCode, Logout);
        Log.Info("Initialized");
        // A stored login sets this to true, which makes FadeDown false for the pass below; without
        // one the pass fades down.
        noFadeupAfterInitGame = loginController.AlreadyLogin();
        AdjustSetup();
        SceneLoading.LoadScene(
            new(SignInAtStart, FadeUp: true, FadeDown: !noFadeupAfterInitGame),
            [
                (_, complete, _) => LoadAppBundle(complete),
                (_, complete, _) => database.LoadServerList(complete),
                (_, complete, _) => ChooseLoginServer(complete),
            ]
        );
    }

    void SignInAtStart()
    {
        if (loginController.AlreadyLogin())
            loginController.LoginWithCurrentUser();
        else
            LoadSceneLogin();
    }

    /// <summary>
    /// Calls complete only by way of OnTablesLoaded. A status other than Ready leaves the task open
    /// behind a dialog, whose retry starts another attempt.
    /// </summary>
    void LoadAppBundle(Action complete)
    {
        Log.Info("start initialize bundle");
        GameFirebase.LoadBundleBegin();
        internalBundle.Initialize(
            (status, retry) =>
            {
                if (status != IBundle.Status.Ready)
                    GameFirebase.LoadBundleStartGameFailed();
                switch (status)
                {
                    case IBundle.Status.Ready:
                        GameFirebase.LoadBundleComplete();
                        // A ready bundle does not end the task: the tables must still load, so
                        // complete is handed on instead of being called here.
                        database.LoadData(() => OnTablesLoaded(complete));
                        break;
                    case IBundle.Status.FailedEntryPoint:
                        NewDialogProtocolError(retry);
                        break;
                    case IBundle.Status.FailedInitializeBundles:
                        // The cache goes before the dialog opens, so that a retry downloads the
                        // data again and does not meet the same damaged copy.
                        RemoteAssets.ClearCache();
                        AskToRetry(
                            "เตรียมข้อมูลไม่สำเร็จ",
                            "ข้อมูล|ที่|ดาวน์โหลด|ไว้|เสียหาย กรุณา|ลอง|อีก|ครั้ง",
                            retry
                        );
                        break;
                    default:
                        AskToRetryStartUp(retry);
                        break;
                }
            }
        );
    }

    void OnTablesLoaded(Action complete)
    {
        const string loaded = "database_load_database_complete";
        GameFirebase.LogMessage(loaded);
        ActivityCollector.SendUserActivity(loaded);
        // From here on a failed asset no longer counts as a failed start.
        GameFirebase.IgnoreTrackLoadBundleStartGameFailed();
        // Runs before complete, so the scenes that follow find this setup done. An action must not
        // add to the list, because List.ForEach throws when the list changes during the loop.
        setupAfterBundle.ForEach(action => action());
        setupAfterBundle.Clear();
        complete();
    }

    void AskToRetryStartUp(Action retry) =>
        AskToRetry(
            TextDatabase.GetText("failed-request-entrypoint"),
            TextDatabase.GetText("cant-assign-entrypoint"),
            retry
        );

    // Nothing lies behind the dialog but a Loading scene that cannot go on, so declining ends the app.
    void AskToRetry(string title, string content, Action retry) =>
        dialogBuilder.NewConfirmDialog(title, content, retry, Quit, "ลองอีกครั้ง", "ยกเลิก");

    void ChooseLoginServer(Action complete)
    {
        // Needs at least one group, whose name becomes the default, and distinct group names,
        // because ToDictionary throws on a duplicate.
        var groups = database.GetServerData();
        networkController.Initialize(
            groups.ToDictionary(group => group.Name, group => group.ChannelList),
            groups[0].Name
        );
        var channel = gameState.serverChanel = networkController.ServerChannel;
        complete();
        // Channel 2 gets the console, channel 3 does not.
        commandLine.SetEnable(channel < FirstPublicChannel);
        if (channel == AlphaChannel)
        {
            BundleEntryPoint.entryPoint.SetEntryPoint(EntryPoint.Alpha);
            ExternalBundleEntryPoint.entryPoint.SetEntryPoint(EntryPoint.Alpha);
        }
    }
}
