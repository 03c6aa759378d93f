namespace Talevo.Account.Quillon.Screens;

/// <summary>Tells of a connection problem, or of a registration or reset that has succeeded.</summary>
public sealed class ResultAlert : AccountScreen
{
    public Button? OKButton;
    public Button? GotoLoginButton;
    public UIText Title = null!;
    public UIText Desc = null!;
    public UIText BtnText = null!;

    protected override Button MainButton => GotoLoginButton ?? OKButton ?? XButton;

    /// <summary>A text that is left out is the connection problem's.</summary>
    public void Open(string? title, string? desc, string? btnText)
    {
        Open();
        Title.Text = title ?? Texts.CannotConnect;
        Desc.Text = desc ?? Texts.ConnectWarning;
        BtnText.Text = btnText ?? Texts.Tryagain;
    }

    internal static Node Build(ResultAlert it, string name, Node picture, bool leadsToLogin)
    {
        var main = Kit.PrimaryButton(leadsToLogin ? "GotoLoginButton" : "OKButton", "")
            .Part("Text", out it.BtnText)
            .As(out Button button);
        (it.GotoLoginButton, it.OKButton) = leadsToLogin ? (button, null) : ((Button?)null, button);
        return AccountKit
            .Form(
                it,
                picture,
                Kit.Title("Title").Centered().As(out it.Title),
                Kit.BodyText("Desc").Centered().Colored(Theme.SecondaryText).As(out it.Desc),
                Kit.Space(8),
                main
            )
            .Named(name);
    }

    protected override void Setup() => MainButton.Interactable = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        OKButton?.Clicked.Add(XButton.Press);
        GotoLoginButton?.Clicked.Add(() => Id.LoginWithOTPMenu.Open());
    }
}
