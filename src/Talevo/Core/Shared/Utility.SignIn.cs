/*
 * Runs each provider's sign-in and turns its answer into a call for success, cancellation or
 * failure. The callbacks are optional, and a missing one is skipped. The two QUILLONID methods
 * differ only in the page they open and the path of its back button; OpenQuillonID does the rest
 * and ties the Android back key to that page. The index of that back key entry is shared state, so
 * one entry is tracked at a time.
 */
using Talevo.Account.Bridges;
using Talevo.Account.Quillon;

namespace Talevo.Core.Shared;

// The providers' sign-ins for binding an account, each with the same three outcomes.
public static partial class Utility
{
    /// <summary>
    /// The back key entry of the latest QUILLONID page, kept so that the next opening or the answer
    /// can remove it.
    /// </summary>
    static int queueCloseQuillonIDLoginIndex
    {
        get => Held.Of.queueCloseQuillonIDLoginIndex;
        set => Held.Of.queueCloseQuillonIDLoginIndex = value;
    }

    static Font sarabunNewBold => AccountFonts.Load(AccountFonts.ThaiBold);

    public static void AppleLogin(
        Action<AppleId.CallbackArgs>? onComplete,
        Action? onCancel,
        Action<string>? onError
    ) =>
        AppleId.Login(answer =>
        {
            // An empty error means success. IsCancel is looked at only when there is an error
            // text, so a cancellation has to carry one to be seen.
            if (answer.error == "")
                onComplete?.Invoke(answer);
            else if (answer.IsCancel)
                onCancel?.Invoke();
            else
                onError?.Invoke(answer.error);
        });

    /// <summary>On success the user id and the token are read from <see cref="LineLogin"/>.</summary>
    public static void DoLineLogin(Action? onComplete, Action? onCancel, Action<string>? onError) =>
        LineLogin.Login(status =>
        {
            switch (status)
            {
                // The guarded case comes first, so the plain Ok below it means a login without an
                // identity. That one is logged and treated as cancelled, which spares the caller a
                // success without user id or token.
                case LineLogin.Ok when LineLogin.HasIdentity:
                    onComplete?.Invoke();
                    break;
                case LineLogin.Ok:
                    Log.Warning("Line Login => UserId or Token is null");
                    onCancel?.Invoke();
                    break;
                case LineLogin.Cancel:
                    onCancel?.Invoke();
                    break;
                default:
                    // Any other status is itself the error text.
                    onError?.Invoke(status);
                    break;
            }
        });

    public static void GoogleLogin(
        Action<FirebaseAuth.AuthCallback>? onComplete,
        Action? onCancel,
        Action<string>? onError
    ) =>
        FirebaseAuth.SignIn(
            FirebaseAuth.Provider.Google,
            (result, user, error) =>
            {
                // The user decides, not the result code: a user that is present counts as success,
                // and Canceled is checked only without one.
                if (user is not null)
                    onComplete?.Invoke(user);
                else if (result == FirebaseAuth.Result.Canceled)
                    onCancel?.Invoke();
                else
                {
                    // A missing error text becomes an empty string, so the callback never receives
                    // null.
                    onError?.Invoke(error ?? "");
                    Log.Error($"Google Sign In Error : {error}");
                }
            }
        );

    public static void QuillonIDLogin(
        Action<QUILLONID.LoginResult>? onComplete,
        Action<string>? onError,
        Action? OnClose
    ) => OpenQuillonID(QUILLONID.Login, "QUILLONID(Clone)/Header/Content/BackButton", onComplete, onError, OnClose);

    public static void QuillonIDRegister(
        Action<QUILLONID.LoginResult>? onComplete,
        Action<string>? onError,
        Action? OnClose
    ) =>
        OpenQuillonID(
            QUILLONID.Register,
            "QUILLONID(Clone)/Content/Header/Content/BackButton",
            onComplete,
            onError,
            OnClose
        );

    static void OpenQuillonID(
        Action<string, Action<QUILLONID.LoginResult>, Font> open,
        string backButton,
        Action<QUILLONID.LoginResult>? onComplete,
        Action<string>? onError,
        Action? onClose
    )
    {
        // Pushed first, because a stored login is answered at once.
        AndroidBackButton.RemoveAction(queueCloseQuillonIDLoginIndex);
        // Overwrites the only record of the earlier entry, which is why that entry is removed
        // first; afterwards it could no longer be found.
        queueCloseQuillonIDLoginIndex = AndroidBackButton.AddAction(new(Back));
        open(PluginInfo.GameCodeName, Answer, sarabunNewBold);

        void Back()
        {
            // Presses the page's own button, so the key takes the same way out as a tap. If the
            // path finds no button, the press is skipped and onClose still runs.
            Scenes.Find(backButton)?.Get<Button>()?.Press();
            onClose?.Invoke();
        }

        void Answer(QUILLONID.LoginResult result)
        {
            // Removed before the outcome is passed on, so the back key no longer points at this
            // page while a callback opens something else.
            AndroidBackButton.RemoveAction(queueCloseQuillonIDLoginIndex);
            if (result.status == QUILLONID.StatusOK)
                onComplete?.Invoke(result);
            else if (result.status == QUILLONID.StatusCancel)
                onClose?.Invoke();
            else
                onError?.Invoke(result.status);
        }
    }

    sealed partial class Held
    {
        /// <summary>
        /// The first opening removes an entry before it has added one, so the index needs a
        /// starting value that stands for no entry.
        /// </summary>
        public int queueCloseQuillonIDLoginIndex = AndroidBackButton.None;
    }
}
