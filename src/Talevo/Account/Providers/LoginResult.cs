namespace Talevo.Account.Providers;

/// <summary>How a sign-in with a provider ended.</summary>
public enum Status
{
    Ok,
    Cancel,
    Error,
    NotFound,
    Unsupported,
}

/// <summary>A provider's answer, with a text unless it is <see cref="Status.Ok"/>.</summary>
public record BaseResult(Status status, string? error);

/// <summary>Who signed in, and the proof that the login server is given.</summary>
public sealed record LoginData(string user, string accessToken)
{
    public override string ToString() => user;
}

/// <summary>The answer to a sign-in, the same for every provider.</summary>
public sealed record LoginResult(Status status, string? error, LoginData? data = null) : BaseResult(status, error)
{
    public static LoginResult Ok(string user, string accessToken) => new(Status.Ok, null, new(user, accessToken));

    public static LoginResult Cancelled(string text = "User is cancel.") => new(Status.Cancel, text);

    public static LoginResult Failed(string? error) => new(Status.Error, error);
}
