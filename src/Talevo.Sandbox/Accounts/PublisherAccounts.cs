/*
 * Answers the web calls that register an account, log in to it and reset its password. SendCode
 * stores a hashed one-time code and delivers the plain one to the inbox; the matching confirm call
 * goes through Redeem, which uses the code up and then runs the grant it was given. A grant either
 * issues a token or sets a password. Log-in tokens come from ProviderTokens, and LoginServer later
 * trades them for a game token. Hashing must stay outside the Transact calls, since Secrets throws
 * inside a transaction.
 */
using System.Net.Mail;

namespace Talevo.Sandbox.Accounts;

/// <summary>The publisher's account service: registration, log-in and password reset, confirmed by one-time codes.</summary>
public sealed class PublisherAccounts : Topic
{
    const string AppId = "talevo";
    /// <summary>
    /// The fifth guess raises the count from 4 to 5 and is still checked; a sixth finds no usable
    /// row and gets "otp expired", even with the right code.
    /// </summary>
    const int MostGuesses = 5;

    static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(30);

    /// <summary>
    /// Stored with each code and matched again in Redeem, so a code sent for logging in cannot set
    /// a password.
    /// </summary>
    enum Purpose
    {
        Register,
        Login,
        Reset,
    }

    protected internal override string Tables =>
        """
            CREATE TABLE IF NOT EXISTS publisher_accounts (email TEXT PRIMARY KEY, password BLOB NOT NULL);
            CREATE TABLE IF NOT EXISTS publisher_codes (
                id TEXT PRIMARY KEY,
                purpose TEXT NOT NULL,
                email TEXT NOT NULL,
                code BLOB NOT NULL,
                expires_at INTEGER NOT NULL,
                guesses INTEGER NOT NULL DEFAULT 0)
            """;

    /// <summary>The stored form of a password; slow, so it is made before a transaction.</summary>
    public static byte[] HashOf(string password) => Secrets.Hash(password);

    /// <summary>Makes the account if there is none.</summary>
    public void SetPassword(string email, byte[] hash) =>
        Db.Execute($"REPLACE INTO publisher_accounts VALUES ({email}, {hash})");

    // Passwords and codes are hashed, which is slow, so each call opens its own short transactions around that.
    protected internal override void Register()
    {
        Slow("/quillon/register/email/otp-request", call => SendCode(call, Purpose.Register));
        Slow("/quillon/register/email/otp-confirm", call => ConfirmPassword(call, Purpose.Register));
        // CheckApp returns null when the call may go on, so the right side of ?? runs only then.
        Slow("/quillon/login/email/password", call => CheckApp(call) ?? LogIn(call));
        Slow("/quillon/login/email/otp-request", call => CheckApp(call) ?? SendCode(call, Purpose.Login));
        Slow(
            "/quillon/login/email/otp-confirm",
            call => Redeem(call, Purpose.Login, email => Transact(() => Token(email)))
        );
        Slow("/quillon/reset-password/email/otp-request", call => SendCode(call, Purpose.Reset));
        Slow("/quillon/reset-password/email/otp-confirm", call => ConfirmPassword(call, Purpose.Reset));
    }

    void Slow(string pattern, Func<WebCall, WebReply> answer) => Serve(pattern, answer, method: "POST");

    static WebReply Success(object? data) =>
        WebReply.Json(
            new
            {
                Status = "ok",
                Error = "",
                Message = "",
                Data = data,
            }
        );

    static WebReply Refusal(string message) =>
        WebReply.Json(
            new
            {
                Status = "error",
                Error = message,
                Message = message,
            },
            400
        );

    static WebReply? CheckApp(WebCall call) =>
        call.Form("app_id") switch
        {
            AppId => null,
            "" => Refusal("app_id required"),
            _ => Refusal("game not define"),
        };

    /// <summary>
    /// Returns the first rule broken, or null. "Abc1" is short, "abcdefgh" is simple and "Abcdefg1"
    /// passes. Thai letters have no case, so they count towards the length but not as upper or
    /// lower.
    /// </summary>
    static WebReply? CheckPassword(string password) =>
        password == "" ? Refusal("password required")
        : password.Length < 8 ? Refusal("short password")
        : password.Any(char.IsUpper) && password.Any(char.IsLower) && password.Any(char.IsDigit) ? null
        : Refusal("simple password");

    static string Subject(Purpose purpose) =>
        purpose switch
        {
            Purpose.Register => "รหัส OTP สำหรับสมัครสมาชิก",
            Purpose.Login => "รหัส OTP สำหรับเข้าสู่ระบบ",
            _ => "รหัส OTP สำหรับตั้งรหัสผ่านใหม่",
        };

    /// <summary>
    /// Null means that the address parses and that an account exists exactly when mustExist asks
    /// for one. The stored password stands for the account here, as the column is NOT NULL.
    /// </summary>
    WebReply? CheckEmail(string email, bool mustExist) =>
        !MailAddress.TryCreate(email, out _) ? Refusal("email required")
        : PasswordOf(email) is not null == mustExist ? null
        : Refusal(mustExist ? "email not exists" : "email exists");

    byte[]? PasswordOf(string email) =>
        Db.Find<byte[]>($"SELECT password FROM publisher_accounts WHERE email = {email}");

    WebReply LogIn(WebCall call)
    {
        var (email, password) = (call.Form("email"), call.Form("password"));
        // One transaction reads both, so the refusal and the hash describe the same state of the
        // account. The slow comparison follows outside it.
        var (refusal, stored) = Transact(() => (CheckEmail(email, mustExist: true), PasswordOf(email)));
        return refusal
            ?? (
                password == "" ? Refusal("password required")
                : Secrets.Matches(password, stored) ? Transact(() => Token(email))
                : Refusal("incorrect password")
            );
    }

    /// <summary>
    /// Writes a token row, so callers wrap it in Transact. ExpiresIn is in seconds: 30 days give
    /// 2,592,000.
    /// </summary>
    WebReply Token(string email) =>
        Success(
            new
            {
                AccessToken = Use<ProviderTokens>().Issue(Provider.Quillon, email),
                ExpiresIn = (long)ProviderTokens.Lifetime.TotalSeconds,
            }
        );

    WebReply SendCode(WebCall call, Purpose purpose)
    {
        var email = call.Form("email");
        // The id goes back to the caller and picks out the row at confirmation; the code goes to
        // the inbox, so the caller must have read the message to know it.
        var (id, code) = (Secrets.NewCode(8), Secrets.NewCode(4));
        var hash = Secrets.Hash(code);
        return Transact(() =>
        {
            // Registering needs an address without an account; logging in and resetting need one
            // that has it.
            if (CheckEmail(email, mustExist: purpose != Purpose.Register) is { } refusal)
                return refusal;

            // A new request withdraws the earlier code for the same address and purpose, so at
            // most one is stored. A reset request leaves a log-in code alone.
            Db.Execute($"DELETE FROM publisher_codes WHERE email = {email} AND purpose = {purpose}");
            Db.Execute(
                $"INSERT INTO publisher_codes VALUES ({id}, {purpose}, {email}, {hash}, {Now + CodeLifetime}, 0)"
            );
            Use<CodeInbox>().Deliver(new(email, Subject(purpose), code, id));
            return Success(new { Id = id });
        });
    }

    WebReply ConfirmPassword(WebCall call, Purpose purpose)
    {
        // The new password is checked before the code is touched, so a weak one costs neither a
        // guess nor the code.
        var password = call.Form("password");
        if (CheckPassword(password) is { } refusal)
            return refusal;
        var hash = HashOf(password);
        return Redeem(
            call,
            purpose,
            email =>
                Transact(() =>
                {
                    // The same REPLACE makes the account on registration and overwrites the old
                    // hash on a reset. Only a reset has earlier sign-ins to end, and it ends them
                    // in this same transaction.
                    SetPassword(email, hash);
                    if (purpose == Purpose.Reset)
                        SignEverywhereOut(email);
                    return Success(null);
                })
        );
    }

    // A new password is how the owner locks out whoever learnt the old one or a code, so it ends what either opened:
    // the account's tokens, and the game token, the access and the connections of the reader it signs in.
    void SignEverywhereOut(string email)
    {
        // Comes before the lookup because an account can hold tokens while no reader is bound to
        // it, and the method returns early in that case.
        Use<ProviderTokens>().Revoke(Provider.Quillon, email);
        if (Use<Bindings>().ReaderOf(Provider.Quillon, email) is not { } readerId)
            return;
        Use<LoginServer>().RevokeGameTokens(readerId);
        Use<Frontend>().Revoke(readerId);
    }

    /// <summary>A code works once, and too many wrong guesses use it up.</summary>
    /// <remarks>The guess is counted before it is checked, so guesses made side by side count too.</remarks>
    WebReply Redeem(WebCall call, Purpose purpose, Func<string, WebReply> grant)
    {
        // Empty fields are refused before the update below, so they do not use up a guess.
        var (id, guess) = (call.Form("id"), call.Form("otp"));
        if (id == "" || guess == "")
            return Refusal(id == "" ? "id required" : "otp required");

        var (email, code) = Transact(() =>
            Db.Find<(string?, byte[]?)>(
                $"""
                UPDATE publisher_codes SET guesses = guesses + 1
                WHERE id = {id} AND purpose = {purpose} AND expires_at > {Now} AND guesses < {MostGuesses}
                RETURNING email, code
                """
            )
        );
        // No row came back: the id is unknown, belongs to another purpose, has expired or has no
        // guesses left. The caller is not told which.
        if (email is null)
            return Refusal("otp expired");
        // A wrong guess leaves the row in place with its count raised. A right one goes on to the
        // DELETE, whose RETURNING lets just one call win, and the grant runs after that in its own
        // transaction, so a grant that throws does not bring the code back.
        if (!Secrets.Matches(guess, code))
            return Refusal("incorrect otp");

        // Another call may have used the code up meanwhile.
        return Transact(() => Db.Any($"DELETE FROM publisher_codes WHERE id = {id} RETURNING 1"))
            ? grant(email)
            : Refusal("otp expired");
    }
}
