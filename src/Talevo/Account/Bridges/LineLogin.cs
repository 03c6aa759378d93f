namespace Talevo.Account.Bridges;

/// <summary>LINE Login with its outcomes as status texts: "ok", "cancel", "not ready" or an error's message.</summary>
public static class LineLogin
{
    public const string Ok = "ok";
    public const string Cancel = "cancel";
    const string NotReady = "not ready";

    static ILineAccounts? line
    {
        get => Held.Of.line;
        set => Held.Of.line = value;
    }
    static ILineAccounts.Profile? profile
    {
        get => Held.Of.profile;
        set => Held.Of.profile = value;
    }

    /// <summary>Whether both of what a login or a binding has to send are there.</summary>
    public static bool HasIdentity => GetUserId() != "" && GetAccessToken() != "";

    public static bool IsSupport() => true;

    public static void Setup(string channelId, string _)
    {
        // A guest who has bound LINE keeps its session across runs, which would let the next person in unasked.
        ReaderSession.ForgetOnEnd(ForgetSession);
        if (line is not null)
            return;
        line = Platform.LineAccounts;
        line.Setup(channelId);
    }

    /// <summary>A user who is still signed in to LINE is not asked again.</summary>
    public static void Login(Action<string>? action)
    {
        if (line is not { } service)
            action?.Invoke(NotReady);
        else if (IsLogin())
            action?.Invoke(Ok);
        else
            service.GetProfile(
                Keep,
                _ => service.Login(["profile"], Keep, error => action?.Invoke(GetErrorStatus(error)))
            );

        void Keep(ILineAccounts.Profile user)
        {
            profile = user;
            action?.Invoke(Ok);
        }
    }

    public static void Logout(Action<string>? action)
    {
        // After a restart no profile is cached, yet the session is there and would let the next person in unasked.
        if (line is null)
            action?.Invoke(NotReady);
        else if (!IsLogin() && line.AccessToken is null)
            action?.Invoke(Ok);
        else
            line.Logout(Forget, error => action?.Invoke(GetErrorStatus(error)));

        void Forget()
        {
            profile = null;
            action?.Invoke(Ok);
        }
    }

    static void ForgetSession() => Logout(null);

    public static bool IsLogin() => profile is not null;

    public static string GetUserId() => profile?.UserId ?? "";

    public static string GetAccessToken() => IsLogin() ? line?.AccessToken ?? "" : "";

    public static string GetErrorStatus(ILineAccounts.Error error) => error.Code is 1 or 4 ? Cancel : error.Message;

    /// <summary>What the members above keep for the running app: each world holds its own.</summary>
    sealed class Held : WorldHeld<Held>
    {
        public ILineAccounts? line;
        public ILineAccounts.Profile? profile;
    }
}
