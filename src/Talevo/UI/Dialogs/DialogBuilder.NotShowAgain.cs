/*
 * Both public methods pass their template, key and setup to OpenUnlessPutOff, which decides only
 * after the template has loaded: it either fills the dialog or destroys it and runs a substitute
 * action. IsPutOff makes that decision from the moment stored under the key.
 */
using System.Globalization;

namespace Talevo.UI.Dialogs;

// Dialogs that the reader can put off: the moment of doing so is kept under the caller's preference key.
public sealed partial class DialogBuilder
{
    /// <summary>
    /// Seconds are dropped, so a stored moment can lie up to a minute before the real one.
    /// </summary>
    const string MomentFormat = "yyyy-MM-dd HH:mm";

    /// <summary>While it is put off, <paramref name="onConfirm"/> runs without a question.</summary>
    public void NewNoticeDialogWithNotShow(
        string content,
        int daysNotShow,
        string? header,
        string key,
        Action? onConfirm
    ) =>
        OpenUnlessPutOff<UINotice>(
            "NoticeDialogWithNotShow",
            key,
            daysNotShow,
            boxText: null,
            onConfirm,
            it => it.Setup(content, header, onConfirm, showBtn: true)
        );

    public void NewConfirmDialogWithNotShowAgain(
        UIConfirm.SetupParam confirmSetupParam,
        int daysNotShow,
        string key,
        string? notShowAgainText = null,
        bool useCancelActionWhenNotShow = false
    )
    {
        var instead = useCancelActionWhenNotShow ? confirmSetupParam.onClose : confirmSetupParam.onConfirm;
        OpenUnlessPutOff<UIConfirm>(
            "ConfirmDialogWithNotShow",
            key,
            daysNotShow,
            notShowAgainText,
            instead,
            it => it.Setup(confirmSetupParam)
        );
    }

    static bool IsPutOff(string key, int daysNotShow, DateTime now)
    {
        // Text that does not parse as a date counts as not put off, so the dialog shows.
        if (!DateTime.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var since))
            return false;
        // With daysNotShow 1, 23 hours give 0 days and the dialog stays away; 24 hours give 1 and
        // it shows. A clock set back gives a negative count, which also keeps it away.
        var days = (int)Math.Floor((now - since).TotalDays);
        Log.Info($"Difference in full days: {days}");
        return days < daysNotShow;
    }

    void OpenUnlessPutOff<TBody>(
        string template,
        string key,
        int daysNotShow,
        string? boxText,
        Action? instead,
        Action<TBody> setup
    )
        where TBody : CloseUIEvent
    {
        // Taken once, before the load, so that the check and a later tick use the moment of the
        // request.
        var now = Time.LocalNow;
        Open<TBody>(
            template,
            body =>
            {
                if (IsPutOff(key, daysNotShow, now))
                {
                    // A fade would show the unfilled dialog for a moment.
                    body.Node.DestroyNow();
                    instead?.Invoke();
                    return;
                }
                // The old moment has run out; without a new tick, the next request asks again.
                Preferences.Delete(key);
                if (key.Length > 0)
                    body.Node.GetInChildren<UINotShowAgain>(includeInactive: true)
                        ?.Setup(new(Remember, show: true, boxText));
                setup(body);
            }
        );

        void Remember(bool ticked)
        {
            if (ticked)
                Preferences.SetString(key, now.ToString(MomentFormat, CultureInfo.InvariantCulture));
            else
                Preferences.Delete(key);
        }
    }
}
