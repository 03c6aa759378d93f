using Talevo.Services.Web;

namespace Talevo.Account.Quillon;

/// <summary>The client of the publisher's account service. Every operation calls back once, with a status text.</summary>
public sealed class API(string url, string app_id)
{
    public const string StatusOK = "ok";
    public const string StatusEmailRequired = "email required";
    public const string StatusShortPassword = "short password";
    public const string StatusSimplePassword = "simple password";
    public const string StatusRequestIdRequired = "id required";
    public const string StatusOtpRequired = "otp required";
    public const string StatusAppIdRequired = "app_id required";
    public const string StatusPasswordRequired = "password required";
    public const string StatusEmailExists = "email exists";
    public const string StatusEmailNotExists = "email not exists";
    public const string StatusIncorrectPassword = "incorrect password";
    public const string StatusOtpExpired = "otp expired";
    public const string StatusIncorrectOtp = "incorrect otp";
    public const string StatusGameNotDefine = "game not define";
    public const string StatusNetworkError = "network error";

    public API(string app_id)
        : this($"{Platform.Settings.Hosts.Account}/quillon", app_id) { }

    // Passwords travel in these requests.
    bool IsPrivate =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == "https" || address.IsLoopback);

    public void Register(string email, Action<OtpRequestResult> callback) =>
        RequestCode("/register/email/otp-request", [("email", email)], callback);

    public void RegisterConfirm(string request_id, string otp, string password, Action<NullResult> callback) =>
        SetPassword("/register/email/otp-confirm", request_id, otp, password, callback);

    public void LoginWithPassword(string email, string password, Action<LoginTokenResult> callback) =>
        RequestToken("/login/email/password", [("app_id", app_id), ("email", email), ("password", password)], callback);

    public void LoginWithOtp(string email, Action<OtpRequestResult> callback) =>
        RequestCode("/login/email/otp-request", [("app_id", app_id), ("email", email)], callback);

    public void LoginWithOtpConfirm(string request_id, string otp, Action<LoginTokenResult> callback) =>
        RequestToken("/login/email/otp-confirm", [("id", request_id), ("otp", otp)], callback);

    public void ResetPasswordWithOtp(string email, Action<OtpRequestResult> callback) =>
        RequestCode("/reset-password/email/otp-request", [("email", email)], callback);

    public void ResetPasswordWithOtpConfirm(
        string request_id,
        string otp,
        string password,
        Action<NullResult> callback
    ) => SetPassword("/reset-password/email/otp-confirm", request_id, otp, password, callback);

    /// <summary>Success goes by the HTTP status alone; a reply that cannot be used counts as none.</summary>
    static (Result Outcome, T? Data) PrepareResult<T>(
        HttpRequestError? error,
        HttpRequestResult? reply,
        Func<T?, bool> isComplete
    )
        where T : class
    {
        var failed = new Result(error, reply?.responseCode ?? 0, StatusNetworkError);
        if (
            error is { errorCode: not HttpRequestErrorCode.ProtocolError }
            || !Json.TryRead<BaseResponse<T>>(reply?.responseData ?? "", out var body)
        )
            return (failed, null);

        var status =
            failed.responseCode != 200 ? body.message
            : isComplete(body.data) ? StatusOK
            : null;
        return (string.IsNullOrEmpty(status) ? failed : failed with { status = status }, body.data);
    }

    void RequestCode(string path, (string, string)[] form, Action<OtpRequestResult> callback) =>
        Post<OtpRequestResponse>(
            path,
            form,
            data => data is { id.Length: > 0 },
            (outcome, data) => callback(new(outcome, data?.id ?? ""))
        );

    void RequestToken(string path, (string, string)[] form, Action<LoginTokenResult> callback) =>
        Post<TokenResponse>(
            path,
            form,
            data => data is { access_token.Length: > 0 },
            (outcome, data) => callback(new(outcome, data?.access_token ?? "", data?.expires_in ?? 0))
        );

    void SetPassword(string path, string id, string otp, string password, Action<NullResult> callback) =>
        Post<NullResponse>(
            path,
            [("id", id), ("otp", otp), ("password", password)],
            _ => true,
            (outcome, _) => callback(new(outcome))
        );

    void Post<T>(
        string path,
        (string Name, string Value)[] form,
        Func<T?, bool> isComplete,
        Action<Result, T?> callback
    )
        where T : class
    {
        if (IsPrivate)
            HttpRequest.Post(
                GetURL(path),
                form.Select(it => KeyValuePair.Create(it.Name, it.Value)),
                new Dictionary<string, string>(),
                Finish
            );
        else
            Finish(new(HttpRequestErrorCode.ExceptionError, "The account service must be reached over HTTPS."), null);

        void Finish(HttpRequestError? error, HttpRequestResult? reply)
        {
            var (outcome, data) = PrepareResult(error, reply, isComplete);
            callback(outcome, data);
        }
    }

    string GetURL(string path) => url + path;

    /// <summary>How a request ended.</summary>
    public record Result(HttpRequestError? error, long responseCode, string status);

    /// <summary>Carries the id with which the code that was sent is confirmed.</summary>
    public sealed record OtpRequestResult : Result
    {
        internal OtpRequestResult(Result outcome, string requestId)
            : base(outcome) => this.requestId = requestId;

        public string requestId { get; }
    }

    /// <summary>Carries a token and the seconds for which it stays valid.</summary>
    public sealed record LoginTokenResult : Result
    {
        internal LoginTokenResult(Result outcome, string accessToken, long expiresIn)
            : base(outcome) => (this.accessToken, this.expiresIn) = (accessToken, expiresIn);

        public string accessToken { get; }
        public long expiresIn { get; }
    }

    /// <summary>Carries nothing but the outcome.</summary>
    public sealed record NullResult : Result
    {
        internal NullResult(Result outcome)
            : base(outcome) { }
    }

    sealed record BaseResponse<T>(string? message, T? data);

    sealed record OtpRequestResponse(string? id);

    sealed record TokenResponse(string? access_token, long expires_in);

    sealed record NullResponse;
}
