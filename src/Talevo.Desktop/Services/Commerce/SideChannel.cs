using Talevo.Engine.Web;
using Talevo.Sandbox.Shop;
using Talevo.Services;

namespace Talevo.Desktop.Services.Commerce;

/// <summary>How the stand-in store and ad network talk to the sandbox, as the real ones talk to the real servers.</summary>
static class SideChannel
{
    public static string Address(string path) => $"{Platform.Settings.Hosts.Payment}/stand-in/{path}";

    /// <summary>
    /// Registers a sale or a view, tells the app, and only then lets the server's messages follow: the app expects
    /// them after the outcome, and no outcome may be reported that the server has never heard of.
    /// </summary>
    public static void Settle(string path, string json, Action onRegistered, Action<string> onError) =>
        Http.Send(
            HttpCall.PostJson(Address(path), json) with
            {
                Headers = new()
                {
                    [StandInSignature.Header] = StandInSignature.Sign(Platform.Settings.Keys.StandInKey, json),
                },
            },
            reply =>
            {
                if (reply.Outcome != HttpOutcome.Success)
                {
                    onError(reply.Error);
                    return;
                }
                Log.Guard(onRegistered);
                Http.Send(HttpCall.PostJson(Address($"receipts/{Uri.EscapeDataString(reply.Text)}"), "{}"), WarnIfLost);
            }
        );

    static void WarnIfLost(HttpReply reply)
    {
        if (reply.Outcome != HttpOutcome.Success)
            Log.Warning($"A receipt was not redeemed: {reply.Error}");
    }
}
