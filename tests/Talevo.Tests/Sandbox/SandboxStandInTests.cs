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
        var (_, reply) = await AskPaymentId(reader, Credential(reader));
        var id = JsonNode.Parse(reply)!["uuid"]!.ToString();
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
        if (status == HttpStatusCode.OK)
            await Post($"receipts/{receipt}", "{}", key: null);

        Assert.Equal(expected, status);
        Assert.Equal(before + (expected == HttpStatusCode.OK ? 30u : 0u), Amount(Currency.AdsToken));
    }

    [Fact]
    public async Task A_payment_id_is_given_only_to_its_reader_signed_in()
    {
        var other = sandbox.NewReader();
        var (stale, own) = (Credential(reader), Credential(reader));
        (string? Credential, HttpStatusCode Status)[] asks =
        [
            (null, HttpStatusCode.Unauthorized),
            ("1.2.3.4.5", HttpStatusCode.Unauthorized),
            (Credential(other), HttpStatusCode.Unauthorized),
            (stale, HttpStatusCode.Unauthorized),
            (own, HttpStatusCode.OK),
        ];
        foreach (var (credential, status) in asks)
            Assert.Equal(status, (await AskPaymentId(reader, credential)).Status);
    }

    string Credential(uint readerId) =>
        Frontend.Credential(sandbox.Server.With((Frontend frontend) => frontend.IssueAccess(readerId)));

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
