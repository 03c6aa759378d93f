using Talevo.Account.Quillon.Screens;

namespace Talevo.Account.Quillon;

partial class QUILLONID
{
    [Template("QUILLONID")]
    static Node Build()
    {
        var id = new QUILLONID();
        var screens = Kit.Layers(
            "RootContent",
            LoginWithOTP.Build(id.LoginWithOTPMenu = new()),
            LoginWithPassword.Build(id.LoginPasswordMenu = new()),
            CodeRequestScreen.Build(id.RegisterMenu = new(), m => m.SignUpWithQuillon),
            CodeConfirmScreen.Build(
                id.RegisterConfirmMenu = new(),
                m => m.SignUpWithQuillon,
                m => m.ConfirmRegisterText
            ),
            CodeRequestScreen.Build(id.ResetIDMenu = new(), m => m.ResetText),
            CodeConfirmScreen.Build(id.ResetIDConfirmMenu = new(), m => m.ResetText, m => m.ConfirmResetText),
            ResultAlert.Build(
                id.Internetresult = new(),
                nameof(Internetresult),
                Kit.Art("offline", 448, 352),
                leadsToLogin: false
            ),
            ResultAlert.Build(
                id.Registersuccessresult = new(),
                nameof(Registersuccessresult),
                Kit.IconDisc(Icons.CheckCircleFilled, Theme.Success, 224),
                leadsToLogin: true
            )
        );
        id.Logo = Kit.Row(
                "Logo",
                Kit.Icon(ProviderMark.Quillon.Icon, 104),
                Kit.Display("Name", ProviderMark.Quillon.Name)
            )
            .Justified(Align.Center)
            .Gap(16)
            .Colored(Theme.OnColor);

        // Its callers have put up a blocker or the loading overlay, which it must lie above.
        return Kit.Panel(
                "QUILLONID",
                Kit.Column("Content", id.Logo, screens).Justified(Align.Center).Gap(48).Pad(Theme.PageMargin, 0)
            )
            .Shaded(Theme.Violet, Theme.Primary)
            .OnLayer(SortingLayer.Overlay, OverlaySettings.AccountOrder)
            .With(id);
    }
}
