using System.Text;

namespace Talevo.Engine.Web;

/// <summary>How an HTTP exchange ended.</summary>
public enum HttpOutcome
{
    Success,

    /// <summary>No answer: a bad address, no route, a time-out or too many redirects.</summary>
    ConnectionError,

    /// <summary>An answer with a status of 400 or above.</summary>
    ProtocolError,

    /// <summary>An answer whose body could not be read.</summary>
    DataProcessingError,
}

/// <summary>The end of an HTTP exchange; status (0 without an answer) and body are kept on errors too.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int Status, byte[] Body, string Error = "")
{
    public bool IsSuccess => Outcome == HttpOutcome.Success;

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}
