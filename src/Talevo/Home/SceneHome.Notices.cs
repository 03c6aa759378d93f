/*
 * Turns two messages of the receiver, an outdated app and a story's content warning, into dialogs,
 * and looks after the question of notification permission. ListenForNotices registers both
 * handlers through Listen, so Cleanup removes them along with the scene's other subscriptions. The
 * permission check and the closing of the warning are static and work without a live Home; the
 * other methods need the scene's dialogBuilder.
 */
using Talevo.Home.Switcher;
using Talevo.Services.Notifications;

namespace Talevo.Home;

// Notices and prompts that belong to no page.
public sealed partial class SceneHome
{
    /// <summary>Whether the reader has met the suggestion to allow notifications before.</summary>
    public enum AllowNotiResultType
    {
        Old,
        New,
    }

    /// <summary>
    /// Only the presence of the stored key decides between Old and New; its value is not read. The
    /// two results are independent: with the key stored but permission not granted, the result is
    /// (Old, false).
    /// </summary>
    public static CheckAllowNotiResult CheckNotiPermission() =>
        new(
            Preferences.Has(Const.ALLOW_NOTIFICATION_KEY) ? AllowNotiResultType.Old : AllowNotiResultType.New,
            Notification.PermissionStatus == PermissionStatus.Allowed
        );

    public void RequestNotiPermission() => ShowEnableAllowNotification();

    public void ShowEnableAllowNotification() => dialogBuilder.NewEnableAndroidNotification();

    /// <summary>Closes the content warning of a story, if it is open.</summary>
    public static void closePrecariousWarning()
    {
        // A dialog that is missing or inactive fails the pattern, so calling this with no warning
        // open does nothing.
        if (Scenes.Find("PrecariousWarningDialog") is { Active: true } open)
            open.Get<UIDialogBase>()?.DoClose();
    }

    void ListenForNotices()
    {
        Listen(
            () => receiver.OnOpenPrecariousDialog += OnRecvOpenPrecariousWarningDialog,
            () => receiver.OnOpenPrecariousDialog -= OnRecvOpenPrecariousWarningDialog
        );
        Listen(() => receiver.OnInAppUpdate += OnRecvInAppUpdate, () => receiver.OnInAppUpdate -= OnRecvInAppUpdate);
    }

    void OnRecvInAppUpdate(uint require) =>
        dialogBuilder.NewConfirmDialog(
            "แจ้งเตือน",
            "ตัวเกมของคุณเก่าเกินไปที่จะเข้าอ่านเนื้อเรื่องตอนนี้",
            () => OpenUrlExtension.OpenUrl(Utility.GetStoreUrl()),
            require == 0 ? null : () => RequestHome(selectPage),
            "อัปเดต",
            "ยังก่อน"
        );

    /// <summary>
    /// The callback closes an open search before it asks for the catalogue, and RequestHome records
    /// Category as the page asked for.
    /// </summary>
    void OnRecvOpenPrecariousWarningDialog(uint story_id) =>
        dialogBuilder.NewPrecariousWarningDialog(
            (int)story_id,
            gameState,
            () =>
            {
                CloseSearch();
                RequestHome(UIHomeScreen.Pages.Category);
            }
        );

    /// <summary>Whether notifications are allowed, and whether the reader has been asked.</summary>
    public readonly record struct CheckAllowNotiResult(AllowNotiResultType type, bool allow);
}
