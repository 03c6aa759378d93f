using Talevo.Shop.Dialogs;

namespace Talevo.UI.Dialogs;

/// <summary>
/// The one factory through which screens open dialogs. A dialog shows in a later frame, when its template has loaded.
/// Each feature adds its own dialogs in a file beside their bodies.
/// </summary>
public sealed partial class DialogBuilder(ResourceLoader? resourceLoader)
{
    /// <summary>A notice has one outcome, so the back key acknowledges it too. Without its button it has a cross.</summary>
    public void NewNoticeDialog(string content, string? header = null, Action? onConfirm = null, bool showBtn = true) =>
        Open<UINotice>(
            "NoticeDialog",
            it =>
            {
                it.Setup(content, header, onConfirm, showBtn);
                var frame = it.Node.Get<UIDialogBase>();
                frame?.AddCloseEvent(onConfirm);
                frame?.SetEnableCloseButton(!showBtn);
            }
        );

    public void NewNoticeBulletDialog(
        IReadOnlyList<string> notices,
        Action? onConfirm = null,
        Action? onClose = null
    ) => Open<UINoticeBullet>("NoticeBulletDialog", it => it.Setup(notices, onConfirm, onClose));

    public void NewConfirmDialog(
        string? title,
        string? content,
        Action? onConfirm,
        Action? onClose = null,
        string? confirmBtnText = null,
        string? cancelBtnText = null
    ) => NewConfirmDialog(new(title, content, confirmBtnText, cancelBtnText, onConfirm, onClose));

    public void NewConfirmDialog(UIConfirm.SetupParam param) => Open<UIConfirm>("ConfirmDialog", it => it.Setup(param));

    public void NewConfirmPurchaseWithCurrencyDialog(
        string? title,
        string? content,
        Action? onConfirm,
        Action? onClose,
        string? confirmBtnText,
        GameType.CurrencyType currency
    ) =>
        Open<UIConfirmPurchaseWithCurrency>(
            "ConfirmPurchaseWithCurrencyDialog",
            it => it.Setup(new(title, content, confirmBtnText, onConfirm: onConfirm, onClose: onClose), currency)
        );

    public void NewUnlockGalleryConfirmDialog(
        string title,
        string content,
        Action? onConfirm,
        Action? onClose = null,
        string? confirmBtnText = null
    ) =>
        Open<UIConfirm>(
            "UnlockGalleryDialog",
            it => it.Setup(new(title, content, confirmBtnText, onConfirm: onConfirm, onClose: onClose))
        );

    public void NewDeleteCheckpointDialog(Action? onConfirm, Action? onCancel = null)
    {
        const string content =
            "ต้องการลบจุดเช็กพอยต์หรือไม่ ?\r\nสามารถบันทึกจุดเช็กพอยต์ได้ใหม่\r\nหลังจากเล่นผ่านห้องจุดเช็กพอยต์อีกครั้ง";
        Open<UIConfirm>(
            "DeleteCheckpointDialog",
            it => it.Setup(new("แจ้งเตือน", content, "ลบจุดเช็กพอยต์", onConfirm: onConfirm, onClose: onCancel))
        );
    }

    /// <summary>Warns of a story's content, until the reader has accepted the warning for that story.</summary>
    public void NewPrecariousWarningDialog(int storyId, GameState gameState, Action? onCancel)
    {
        if (!gameState.GetAcceptedPrecariousStories().Contains(storyId))
            Open<UIConfirm>(
                "PrecariousWarningDialog",
                it =>
                    it.Setup(
                        new(
                            confirmBtnText: "เข้าใจแล้ว",
                            onConfirm: () => gameState.RecordAcceptedPrecariousStories(storyId),
                            onClose: onCancel
                        )
                    )
            );
    }

    /// <param name="isServerMessage">Puts it above every other dialog, without a close control.</param>
    /// <param name="outlastsScene">Opens it again in the next scene if it has not been answered by then.</param>
    public void NewTextCustomDialog(
        TextCustomParam param,
        bool disableClose = false,
        bool isServerMessage = false,
        bool outlastsScene = false
    ) =>
        Open<UITextCustom>(
            "TextCustomDialog",
            it =>
            {
                if (outlastsScene)
                    ReopenIfLost(it, () => NewTextCustomDialog(param, disableClose, isServerMessage, outlastsScene));
                if (isServerMessage)
                    it.Node.Get<Canvas>()?.Layer = SortingLayer.ServerMessage;
                // The back key still closes a server message; without an outcome, a lost connection would stay lost.
                var onClose = param.OnClose ?? (isServerMessage ? param.OnConfirm : null);
                it.Setup(
                    new(
                        param.Title,
                        param.Content,
                        param.Confirm,
                        disableClose || isServerMessage,
                        param.OnConfirm,
                        onClose
                    )
                );
            }
        );

    /// <param name="outlastsScene">Opens it again in the next scene if it has not been answered by then.</param>
    public void NewFetalErrorDialog(string content, Action? onConfirm, bool outlastsScene = false)
    {
        Utility.CloseBlockingScreen();
        Open<UIFetalError>(
            "FetalErrorDialog",
            it =>
            {
                if (outlastsScene)
                    ReopenIfLost(it, () => NewFetalErrorDialog(content, onConfirm, outlastsScene));
                it.Setup(content, onConfirm);
            }
        );
    }

    public void NewMessageBubble(string message) =>
        Open<UIFloatingTextBubble>("UIFloatingTextBubble", it => it.Setup(message));

    public void NewDailyLoginInfo() =>
        Open<UINotice>("DailyLogin/UIDailyLoginInfo", it => it.Setup("", "", null, showBtn: true));

    public void NewNoAdsNoticeDialog() => Open("NoAdsNoticeDialog");

    public void NewEnableAndroidNotification() => Open("AllowNotiAndroidDialog");

    public void NewEnableIOSNotification() => Open("AllowNotiIOSDialog");

    public void NewSelectLanguageDialog(
        UIDialogSelectLanguage.LanguageParam[] languageParams,
        int selectingIndex,
        Action? onClose,
        Action<Database.Language>? onSelect
    ) =>
        Open<UIDialogSelectLanguage>(
            "SelectLanguageDialog",
            it => it.Setup(new(languageParams, onSelect, onClose, selectingIndex))
        );

    static void ReopenIfLost(CloseUIEvent dialog, Action reopen)
    {
        var told = Held.Of.Opening;
        told?.Reopens = true;
        Scenes.Loaded += Reopen;

        // A scene load cleans the dialog up too, but as one that no longer exists.
        dialog.AddCleanupEvent(() =>
        {
            if (dialog.IsAlive)
                Scenes.Loaded -= Reopen;
        });

        void Reopen(string scene)
        {
            Scenes.Loaded -= Reopen;
            // A failure that has been made untrue meanwhile is not told again.
            if (told is null || Held.Of.Shown == told)
                Telling(told, reopen);
        }
    }

    void Open(string template, Action<Node>? onLoaded = null)
    {
        var told = Held.Of.Opening;
        resourceLoader?.LoadAndNewUI(
            template,
            dialog =>
            {
                if (StillStands(told, dialog))
                    Telling(told, () => onLoaded?.Invoke(dialog));
            }
        );
    }

    /// <summary>Shows the template and hands its body over; a template without such a body stays as it is.</summary>
    void Open<TBody>(string template, Action<TBody> setup)
        where TBody : class =>
        Open(
            template,
            dialog =>
            {
                if (dialog.Get<TBody>() is not { } body)
                    return;
                if (body is CloseUIEvent closes)
                    Adopt(closes);
                setup(body);
            }
        );

    /// <summary>The texts and outcomes of a one-button message.</summary>
    public readonly record struct TextCustomParam(
        string Title,
        string Content,
        string Confirm,
        Action? OnConfirm = null,
        Action? OnClose = null
    );
}
