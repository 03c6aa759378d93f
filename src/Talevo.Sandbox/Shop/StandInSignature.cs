using System.Security.Cryptography;
using System.Text;
using Talevo.Sandbox.Web;

namespace Talevo.Sandbox.Shop;

/// <summary>
/// Proves that a sale or an ad view comes from the stand-in store or ad network, as the real ones sign what they tell a
/// server. Any program on the machine can reach the sandbox's port, but only one given the key can make it pay.
/// </summary>
public static class StandInSignature
{
    /// <summary>The header that carries the signature of the body.</summary>
    public const string Header = "X-Stand-In-Signature";

    /// <summary>A fresh key for a run of the sandbox; it is handed to the app in its settings and kept nowhere.</summary>
    public static string NewKey() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public static string Sign(string key, byte[] body) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), body));

    public static string Sign(string key, string body) => Sign(key, Encoding.UTF8.GetBytes(body));

    public static bool IsSigned(string key, WebCall call) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.ASCII.GetBytes(Sign(key, call.Body)),
            Encoding.ASCII.GetBytes(call.Header(Header))
        );
}
