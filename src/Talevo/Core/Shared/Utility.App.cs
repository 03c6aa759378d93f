namespace Talevo.Core.Shared;

public static partial class Utility
{
    /// <summary>Makes the back key ask whether to quit, for as long as this scene shows.</summary>
    public static void SetQuitGameAction(DialogBuilder dialogBuilder) =>
        AndroidBackButton.AddAction(
            new(
                () =>
                    dialogBuilder.NewConfirmDialog(
                        "แจ้งเตือน",
                        "ต้องการออกจากเกมหรือไม่",
                        Game.Quit,
                        null,
                        "ตกลง",
                        "ยกเลิก"
                    ),
                RemoveFromQueue: false
            )
        );

    /// <summary>Sets the time scale, and locks it while it is not 1.</summary>
    public static void SetGameSpeed(int speed)
    {
        Time.Scale = speed;
        if (speed == 1)
            Game.UnlockTimeScale();
        else
            Game.LockTimeScale();
    }

    public static void CheckAllowNotification() =>
        Platform.Notifications.RegisterChannel(
            new("channel_id", "Default Channel", "Generic notifications", new("Main", "Main notifications"))
        );

    public static void UpdateLocalizeText(Database.Language language)
    {
        foreach (var text in Scenes.All<LocalizeText>(includeInactive: true))
            text.UpdateMessage(language);
    }
}
