using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Shop;
using Talevo.Services;

namespace Talevo.Tests.Sandbox;

/// <summary>Only the stand-in store and ad network, which hold the run's key, can make the sandbox pay.</summary>
public sealed class SandboxStandInTests : IDisposable
{
    readonly TestSandbox sandbox = new();
    readonly HttpClient web;
    readonly uint reader;

    public SandboxStandInTests()
    {
        web = new() { BaseAddress = new(sandbox.Server.WebAddress) };
        reader = sandbox.NewReader();
    }

    public void Dispose()
    {
        web.Dispose();
        sandbox.Dispose();
    }

    /// <summary>
    /// The text is a choice that Post resolves: null sends no signature, "forged" signs with a
    /// newly made key and "run" with the key of the running sandbox.
    /// </summary>
    public static TheoryData<string?, HttpStatusCode> Signatures =>
        new()
        {
            { null, HttpStatusCode.Forbidden },
            { "forged", HttpStatusCode.Forbidden },
            { "run", HttpStatusCode.OK },
        };

    [Theory]
    [MemberData(nameof(Signatures))]
    public async Task A_sale_is_paid_only_when_the_store_signed_it(string? key, HttpStatusCode expected)
    {
        var stop = TestContext.Current.CancellationToken;
        // Asking for the payment id takes a signed-in reader, while the purchase below carries
        // only the signature.
        var (_, reply) = await AskPaymentId(reader, Credential(reader));
        var id = JsonNode.Parse(reply)!["uuid"]!.ToString();
        // The wallet is read first so that the test can expect a difference: 5 tickets for an
        // accepted sale and 0 for a refused one.
        var before = Amount(Currency.Ticket);

        var (status, _) = await Post("purchases", $$"""{"payment_id":"{{id}}","product_id":"talevo.ticket_1"}""", key);

        Assert.Equal(expected, status);
        Assert.Equal(before + (expected == HttpStatusCode.OK ? 5u : 0u), Amount(Currency.Ticket));
    }

    [Theory]
    [MemberData(nameof(Signatures))]
    public async Task A_view_is_paid_only_when_the_ad_network_signed_it(string? key, HttpStatusCode expected)
    {
        var before = Amount(Currency.AdsToken);
        var (status, receipt) = await Post(
            "ad-views",
            Json.Write(new { u = $"user|{reader}", p = new { action = "shop" } }),
            key
        );
        // An accepted view replies with a receipt, which is then posted without a signature. The
        // 30 tokens are looked for after both calls; a refused view has no receipt to post.
        if (status == HttpStatusCode.OK)
            await Post($"receipts/{receipt}", "{}", key: null);

        Assert.Equal(expected, status);
        Assert.Equal(before + (expected == HttpStatusCode.OK ? 30u : 0u), Amount(Currency.AdsToken));
    }

    [Theory]
    [MemberData(nameof(Signatures))]
    public async Task A_sample_person_s_token_is_given_only_to_the_chooser_that_holds_the_run_s_key(
        string? key,
        HttpStatusCode expected
    )
    {
        foreach (var provider in (string[])["google", "line"])
        {
            // The body is form text here, and Post signs it just as it signs JSON, as the string
            // that is sent. The reply's body is the token, which must be empty on a refusal.
            var (status, token) = await Post($"{provider}/token", "account=mali", key);
            Assert.Equal(expected, status);
            Assert.Equal(expected == HttpStatusCode.OK, token != "");
        }
    }

    [Fact]
    public async Task A_payment_id_is_given_only_to_its_reader_signed_in()
    {
        var other = sandbox.NewReader();
        // The reader signs in twice, from left to right, and the second sign-in is what makes the
        // first credential stale.
        var (stale, own) = (Credential(reader), Credential(reader));
        (uint Reader, string? Credential, HttpStatusCode Status)[] asks =
        [
            (reader, null, HttpStatusCode.Unauthorized),
            (reader, "1.2.3.4.5", HttpStatusCode.Unauthorized),
            (reader, Credential(other), HttpStatusCode.Unauthorized),
            (reader, stale, HttpStatusCode.Unauthorized),
            (reader, own, HttpStatusCode.OK),
            // A reader who does not exist is answered as a refused one, so that nobody can count them.
            (9999, "9999.1.2.3.4", HttpStatusCode.Unauthorized),
        ];
        List<string> refusals = [];
        foreach (var (id, credential, status) in asks)
        {
            var (got, body) = await AskPaymentId(id, credential);
            Assert.Equal(status, got);
            if (got != HttpStatusCode.OK)
                refusals.Add(body);
        }
        // The five refusals must share one body, so that a reply does not tell a wrong credential
        // from an unknown reader.
        Assert.Single(refusals.Distinct());
    }

    [Fact]
    public async Task An_access_proves_its_reader_only_while_its_connection_is_open()
    {
        var (client, access) = sandbox.SignInWithAccess(reader);
        var credential = Frontend.Credential(access);
        // Three lifetimes go by and the credential still holds, because the connection it belongs
        // to is open.
        sandbox.Clock.Advance(Frontend.Lifetime * 3);
        Assert.Equal(HttpStatusCode.OK, (await AskPaymentId(reader, credential)).Status);

        client.Dispose();
        // The server learns of the closing in its own time; asking before that could still be
        // answered with OK.
        sandbox.AwaitConnections();
        Assert.Equal(HttpStatusCode.Unauthorized, (await AskPaymentId(reader, credential)).Status);
    }

    // The app holds open the connection that signed in with the access, as it does while a reader is signed in.
    string Credential(uint readerId) => Frontend.Credential(sandbox.SignInWithAccess(readerId).Access);

    /// <summary>
    /// A null credential leaves the header out altogether, which is a different case from a
    /// malformed one.
    /// </summary>
    async Task<(HttpStatusCode Status, string Body)> AskPaymentId(uint readerId, string? credential)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"/v1/uuid/talevo/web/{readerId}");
        if (credential is not null)
            request.Headers.Add("Authorization", $"Bearer {credential}");
        var stop = TestContext.Current.CancellationToken;
        using var reply = await web.SendAsync(request, stop);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync(stop));
    }

    uint Amount(Currency currency) => sandbox.Server.With((Wallets wallets) => wallets.Amount(reader, currency));

    async Task<(HttpStatusCode, string)> Post(string path, string json, string? key)
    {
        // The signature is made over the same string that becomes the body, so the two must not be
        // built separately.
        using var request = new HttpRequestMessage(HttpMethod.Post, $"/stand-in/{path}")
        {
            Content = new StringContent(json, Encoding.UTF8, "application/json"),
        };
        if (key is not null)
            request.Headers.Add(
                StandInSignature.Header,
                StandInSignature.Sign(key == "run" ? sandbox.Server.StandInKey : StandInSignature.NewKey(), json)
            );
        var stop = TestContext.Current.CancellationToken;
        using var reply = await web.SendAsync(request, stop);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync(stop));
    }
}
