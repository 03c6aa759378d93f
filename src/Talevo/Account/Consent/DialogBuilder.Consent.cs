/*
 * Opens the two consent dialogs, each by handing Open a template name and a step that sets the
 * dialog up. The policy dialog is gated by a stored flag, which its own confirm step sets to 1;
 * the notification dialog has no such gate.
 */
using Talevo.Account.Consent;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    /// <summary>Opens nothing once the reader has accepted on this device.</summary>
    public void NewPolicyDialog(Action? onConfirm = null)
    {
        const string key = GameType.KEY_ACCEPT_POLICY_DIALOG;
        if (!Preferences.Has(key))
            Preferences.SetInt(key, 0);
        if (Preferences.GetInt(key) == 1)
            return;
        Open<UIPolicyDialog>(
            "PolicyDialog",
            it =>
            {
                GameFirebase.TOSPopup();
                // The flag is written before onConfirm runs, so a callback that reads it already
                // finds 1. A null onConfirm leaves just the write.
                it.Setup(
                    () => OpenUrlExtension.OpenUrl(Platform.Settings.Pages.TermsOfService),
                    () => OpenUrlExtension.OpenUrl(Platform.Settings.Pages.PrivacyPolicy),
                    (() => Preferences.SetInt(key, 1)) + onConfirm
                );
            }
        );
    }

    public void NewAllowNotiSuggestDialog(Action? onConfirm, Action<Action<Sprite?>>? loadImage, Action? onClose) =>
        Open<UINotificationSuggestDialog>("NotificationSugDialog", it => it.Setup(onConfirm, loadImage, onClose));
}
