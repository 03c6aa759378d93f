/*
 * Shows a sheet of sample accounts and turns the reader's choice into a token from the sandbox. A
 * tapped row closes the sheet, then FetchToken posts the account's id to the Account host, signed
 * with StandInKey, and the reply decides between chosen and failed. LocalGoogle and LocalLine both
 * sign in through Show and differ only in the provider they pass and in what they do with the
 * token.
 */
using Talevo.Account;
using Talevo.Engine.Web;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Shop;
using Talevo.Services;
using Talevo.UI;
using Talevo.UI.Dialogs;
using Talevo.UI.Styling;
using Talevo.UI.Styling.Chaining;

namespace Talevo.Desktop.Services.SignIn;

/// <summary>Stands in for a provider's sign-in page: it offers the sample accounts and fetches the chosen one's token.</summary>
static class AccountChooser
{
    /// <summary>Exactly one of the three callbacks runs.</summary>
    public static void Show(
        ProviderMark provider,
        Action<SampleAccount, string> chosen,
        Action cancelled,
        Action<string> failed
    )
    {
        // Made before its content, because the click handlers of the rows and of the Fail button
        // capture it to close the sheet.
        var frame = new UIDialogBase();
        var accounts = SampleAccount.All.Select(account =>
            Row(account, provider, () => frame.CloseAfter(() => FetchToken(account)))
        );
        Kit.Sheet(
                frame,
                Kit.Note(
                    "StandIn",
                    Icons.Info,
                    $"นี่คือ|บัญชีจำลอง|บนเครื่องนี้ ไม่ได้|เชื่อมต่อกับ {provider.Name} จริง"
                ),
                Kit.Column("Accounts", [.. accounts]),
                Kit.ButtonRow(
                    Kit.CancelButton(),
                    Kit.Button("Fail", "จำลองข้อผิดพลาด", ButtonLook.Outline)
                        .Set<Button>(button =>
                            button.Clicked.Add(() => frame.CloseAfter(() => failed("simulated failure")))
                        )
                )
            )
            .Titled($"เลือกบัญชี {provider.Name} (จำลอง)")
            .Named("AccountChooser")
            .OnLayer(SortingLayer.Overlay, OverlaySettings.AccountOrder)
            .Spawn();
        // Covers a sheet closed without a choice. The rows and the Fail button leave through
        // CloseAfter instead, so the rule of one callback rests on that path not ending here as
        // well.
        frame.AddCloseEvent(cancelled);

        // Like the stand-in store, the chooser signs what it asks for with the run's key, so that no other program on
        // the machine can take a sample person's token and sign in as that person's reader.
        void FetchToken(SampleAccount account)
        {
            var call = HttpCall.PostForm(
                $"{Platform.Settings.Hosts.Account}/stand-in/{provider.Name.ToLowerInvariant()}/token",
                [new("account", account.Id)]
            );
            // The signature covers the encoded body, so the call is built first and the header
            // added to a copy; a body changed after this would no longer match it.
            Http.Send(
                call with
                {
                    Headers = new()
                    {
                        [StandInSignature.Header] = StandInSignature.Sign(
                            Platform.Settings.Keys.StandInKey,
                            call.Body!
                        ),
                    },
                },
                reply =>
                {
                    // The reply's text is handed on whole as the token. Any unsuccessful reply,
                    // whatever its status, is reported with the same words.
                    if (reply.IsSuccess)
                        chosen(account, reply.Text);
                    else
                        failed("network error");
                }
            );
        }
    }

    static Node Row(SampleAccount account, ProviderMark provider, Action choose) =>
        Kit.Row(
                account.Id,
                Kit.IconDisc(Icons.UserFilled, provider.Color, 96),
                Kit.Column("Names", Kit.BodyText("Name", account.Name).Bold(), Kit.Caption("Id", $"@{account.Id}"))
                    .Flex(),
                Kit.Icon(Icons.ChevronRight, 44).Colored(Theme.Hint)
            )
            .Gap(24)
            .Pad(16)
            .Tappable(Theme.CardRadius)
            .Set<Button>(button => button.Clicked.Add(choose));
}
