/*
 * Builds the node trees in which a reader binds the account to a provider or asks to delete it.
 * Panel and Dialog each create a view and pass it to Providers, which makes the rows and stores
 * the parts in the view's fields through out arguments; the view is then attached to the finished
 * tree. The texts and handlers that vary come later, from UIBindAccount.Setup, which relies on
 * those fields being filled.
 */
namespace Talevo.Account.Binding;

/// <summary>The look of account binding: the dialog, and the panel of the profile page.</summary>
public static class BindTemplates
{
    /// <summary>The providers, with the <see cref="UIBindAccount"/> on the column itself.</summary>
    public static Node Panel()
    {
        var view = new UIBindAccount();
        return Providers(view).With(view);
    }

    /// <summary>
    /// DialogBuilder opens this template by the same name, "BindAccountDialog", so the two must
    /// change together.
    /// </summary>
    [Template(ResourceLoader.UIFolder + "BindAccountDialog")]
    static Node Dialog()
    {
        var view = new UIBindAccount();
        return Kit.Dialog(out _, Providers(view)).Titled("ผูกบัญชี").Closable().With(view);
    }

    static Node Providers(UIBindAccount view)
    {
        // Made ahead of the rows because it goes inside the Quillon one; UpdateStatus hides it
        // once that provider is bound.
        var gift = Kit.Art("gift", 64, 64).Named("Gift").As(out view.quillonIDGift);
        // The order must follow the numeric values of BindAccounts: the view pairs the server's
        // flags with these rows by index, and a swapped pair would show one provider's state on
        // another's row.
        Node[] entries =
        [
            Entry("BindLine", ProviderMark.Line).As(out view.lineButton),
            Entry("BindApple", ProviderMark.Apple).As(out view.appleButton),
            Entry("BindQuillonID", ProviderMark.Quillon, gift).As(out view.quillonIDButton),
            Entry("BindGoogle", ProviderMark.Google).As(out view.googleButton),
        ];
        view.statusSelecters = [.. entries.Select(entry => entry.Find("Status")!.Require<PageSelecter>())];
        return Kit.Column(
                "BindAccount",
                Kit.Note("Why", Icons.Shield, "ผูกบัญชีไว้ ความคืบหน้า|และ|เพชร|จะ|ไม่หาย|แม้|เปลี่ยนเครื่อง"),
                Kit.Column("Providers", entries).Gap(16),
                Kit.Caption("UserId").Centered().As(out view.userId),
                Kit.TextButton("DeleteAccount", "ลบบัญชี", Icons.Trash)
                    .Small()
                    .Colored(Theme.Danger)
                    .At(x: Align.Center)
                    .As(out view.deleteAccount)
            )
            .Gap(24);
    }

    /// <summary>
    /// The status starts on page 0, "Unbound", and UpdateStatus selects page 1, "Bound", for a true
    /// flag. The page set's name is what Providers searches for, so renaming it breaks that lookup.
    /// </summary>
    static Node Entry(string name, ProviderMark provider, params Node[] extras) =>
        Kit.Row(
                name,
                [
                    provider.Disc(),
                    Kit.BodyText("Name", provider.Name).Bold().Lines(1),
                    .. extras,
                    Kit.Spacer(),
                    Kit.Pages(
                            "Status",
                            Kit.Chip("Unbound", "ผูกบัญชี"),
                            Kit.IconText("Bound", Icons.CheckCircleFilled, "ผูกแล้ว").Colored(Theme.Success).Pad(16, 0)
                        )
                        .Showing(0),
                ]
            )
            .Gap(20)
            .Pad(24, 0)
            .Tall(128)
            .Backed(Theme.Surface, Theme.CardRadius)
            .Outlined(Theme.Line)
            .Tappable();
}
