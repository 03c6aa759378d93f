using Talevo.Account.Quillon.Screens;
using Talevo.Services.Storage;

namespace Talevo.Account.Quillon;

/// <summary>Opens the publisher's account screens and reports one result for each opening; a stored log-in skips them.</summary>
public sealed partial class QUILLONID : Component
{
    public const string StatusOK = "ok";
    public const string StatusCancel = "cancel";
    public const string USER_LOGIN = "userlogin";

    static readonly TimeSpan ExpiryMargin = TimeSpan.FromHours(25);

    public LoginWithOTP LoginWithOTPMenu = null!;
    public LoginWithPassword LoginPasswordMenu = null!;
    public RegisterID RegisterMenu = null!;
    public RegisterConfirm RegisterConfirmMenu = null!;
    public ResetID ResetIDMenu = null!;
    public ResetIDConfirm ResetIDConfirmMenu = null!;
    public ResultAlert Internetresult = null!;
    public ResultAlert Registersuccessresult = null!;
    public Node Logo = null!;

    Action<LoginResult>? LoginCallback;
    AccountScreen? shown;

    public static Message CurrentMessage
    {
        get => Held.Of.CurrentMessage;
        private set => Held.Of.CurrentMessage = value;
    }

    // A code can still be entered after the screens were closed and opened again.
    public static string LoginrequestId
    {
        get => Held.Of.LoginrequestId;
        set => Held.Of.LoginrequestId = value;
    }
    public static string RegisterrequestId
    {
        get => Held.Of.RegisterrequestId;
        set => Held.Of.RegisterrequestId = value;
    }
    public static string ResetrequestId
    {
        get => Held.Of.ResetrequestId;
        set => Held.Of.ResetrequestId = value;
    }

    public API api { get; private set; } = null!;

    public static void Login(string appId, Action<LoginResult>? cb, Font? font) =>
        Open(appId, cb, font, it => it.LoginWithOTPMenu);

    public static void Register(string appId, Action<LoginResult>? cb, Font? font) =>
        Open(appId, cb, font, it => it.RegisterMenu);

    public static bool IsLoggedIn() => GetCurrentUserLogin()?.expiresIn - Time.UtcNow > ExpiryMargin;

    /// <summary>Forgets the account's sign-in and the one-time codes that were asked for under it.</summary>
    public static void Logout()
    {
        ProtectedRecords.Delete(USER_LOGIN);
        LoginrequestId = RegisterrequestId = ResetrequestId = "";
    }

    public static QUILLONID? GetInstance() => Held.Of.Instance.Exists() ? Held.Of.Instance : null;

    public static void SetMessage(Message message) => CurrentMessage = message;

    /// <summary>Reports the whole seconds left in every frame.</summary>
    public static IEnumerator<Wait> OTPBtnCountDown(Action<int> callback, float cdtime)
    {
        while (cdtime > 0)
        {
            cdtime -= Time.Delta;
            callback((int)Math.Max(cdtime, 0));
            yield return Wait.NextFrame;
        }
        callback(0);
    }

    /// <summary>Makes this the one screen that shows.</summary>
    internal void SwitchTo(AccountScreen screen)
    {
        shown?.Close();
        shown = screen;
    }

    internal void Finish(LoginResult result)
    {
        (Held.Of.Instance, Node.Active) = (null, false);
        Node.Destroy();
        LoginCallback?.Invoke(result);
    }

    protected override void OnEnable()
    {
        if (GetInstance() is { } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Held.Of.Instance = this;
    }

    protected override void OnCreate()
    {
        var input = Node.Attach(new QuillonIdInputAction());
        input.Cancel += () => shown?.Cancel();
        input.Submit += () => shown?.Submit();
    }

    static LoginResult? GetCurrentUserLogin() => ProtectedRecords.Read<LoginResult>(USER_LOGIN);

    static void Open(string appId, Action<LoginResult>? cb, Font? font, Func<QUILLONID, AccountScreen> first)
    {
        var id = GetInstance() ?? Templates.Instantiate("QUILLONID").Require<QUILLONID>();
        (id.api, id.LoginCallback) = (new(appId), cb);
        if (IsLoggedIn())
        {
            id.Finish(GetCurrentUserLogin()!);
            return;
        }
        id.OnReceiveUpdateFont(font ?? AccountFonts.Load(AccountFonts.Fallback));
        id.Logo.Active = Screen.Width <= Screen.Height;
        first(id).Open();
    }

    void OnReceiveUpdateFont(Font font)
    {
        foreach (var label in Node.AllInChildren<Label>(includeInactive: true))
            label.Font = font;
    }

    /// <param name="status">"ok", "cancel" or the service's error text.</param>
    /// <param name="expiresIn">When the token expires, in UTC.</param>
    [StoredRecord("quillon-login")]
    public sealed record LoginResult(
        string status,
        string accessToken = "",
        DateTime expiresIn = default,
        string email = ""
    )
    {
        public static LoginResult Ok(string accessToken, long seconds, string email) =>
            new(StatusOK, accessToken, Time.UtcNow.AddSeconds(Math.Clamp(seconds, 0, int.MaxValue)), email);

        public override string ToString() => status;
    }

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public QUILLONID? Instance;
        public Message CurrentMessage = Dialogue.MessageTh;
        public string LoginrequestId = "";
        public string RegisterrequestId = "";
        public string ResetrequestId = "";
    }
}
