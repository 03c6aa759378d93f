using System.Net;
using System.Security.Cryptography;
using System.Text;
using Talevo.Sandbox.Services;

namespace Talevo.Sandbox.Accounts;

/// <summary>
/// The page that shows the one-time codes in place of e-mail. They are held in memory only, and shown only to a call
/// that brings the run's key (<see cref="SandboxServer.MailboxAddress"/>), since a code opens its reader's account.
/// </summary>
public sealed class CodeInbox : Topic
{
    public const string Path = "/mailbox";
    const int MostLetters = 20;

    readonly List<Letter> letters = [];

    /// <summary>Newest first.</summary>
    public IReadOnlyList<Letter> Letters => [.. letters];

    internal void Deliver(Letter letter)
    {
        letters.Insert(0, letter);
        if (letters.Count > MostLetters)
            letters.RemoveAt(MostLetters);
    }

    protected internal override void Register() => Get(Path, call => Opens(call) ? Page() : WebReply.NotFound);

    bool Opens(WebCall call) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(call.Query("key")),
            Encoding.UTF8.GetBytes(Server.MailboxKey)
        );

    static string Section(Letter letter) =>
        $"<section><h2>{letter.Code}</h2><p>{letter.Subject}</p><aside>ถึง {WebUtility.HtmlEncode(letter.To)} (Ref: {letter.Reference})</aside></section>";

    WebReply Page() =>
        PageFrame.Around(
            "กล่องอีเมลจำลอง",
            """<meta http-equiv="refresh" content="3">"""
                + (
                    letters is []
                        ? "<section>ยังไม่มีอีเมล รหัส OTP ที่ขอจากแอปจะแสดงที่นี่</section>"
                        : string.Concat(letters.Select(Section))
                )
        );

    /// <summary>One e-mail with a code.</summary>
    public sealed record Letter(string To, string Subject, string Code, string Reference);
}
