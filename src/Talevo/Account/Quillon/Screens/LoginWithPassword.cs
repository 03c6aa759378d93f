using static Talevo.Account.Quillon.Screens.AccountKit;

namespace Talevo.Account.Quillon.Screens;

/// <summary>Logs in with an e-mail address and a password.</summary>
public sealed class LoginWithPassword : AccountScreen
{
    public TextField EmailField = null!;
    public TextField passwordField = null!;
    public UIText EmailStatusText = null!;
    public UIText PasswordStatusText = null!;
    public Button LoginButton = null!;
    public Button LoginwithOTPBtn = null!;
    public Button RegisterButton = null!;
    public Button ForgetPasswordButton = null!;

    protected override Button MainButton => LoginButton;

    internal static Node Build(LoginWithPassword it) =>
        Form(
            it,
            Title(m => m.SignInWithQuillon),
            Email(out it.EmailField),
            Status(out it.EmailStatusText),
            Password("PasswordField", m => m.PasswordPlaceHolder, out it.passwordField),
            Status(out it.PasswordStatusText),
            Link("ForgetPasswordButton", m => m.ForgetPassword, out it.ForgetPasswordButton).Tall(64).At(x: Align.End),
            Main("LoginButton", m => m.LoginButtonText, out it.LoginButton),
            Links(
                Link("LoginwithOTPBtn", m => m.LoginWithOtpText, out it.LoginwithOTPBtn),
                Link("RegisterButton", m => m.RegisterText, out it.RegisterButton)
            )
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginButton.Clicked.Add(LogIn);
        LoginwithOTPBtn.Clicked.Add(() => Id.LoginWithOTPMenu.Open());
        RegisterButton.Clicked.Add(() => Id.RegisterMenu.Open());
        ForgetPasswordButton.Clicked.Add(() => Id.ResetIDMenu.Open());
        EmailField.Changed.Add(_ => CheckFields());
        passwordField.Changed.Add(_ => CheckFields());
    }

    void CheckFields() =>
        LoginButton.Interactable = Helper.IsValidatedMail(EmailField.Text) && passwordField.Text != "";

    void LogIn()
    {
        LoginButton.Interactable = false;
        var email = EmailField.Text;
        Id.api.LoginWithPassword(
            email,
            passwordField.Text,
            OnReply<API.LoginTokenResult>(reply => OnLoginReply(reply, email))
        );
    }

    void OnLoginReply(API.LoginTokenResult reply, string email)
    {
        ClearStatus();
        switch (reply.status)
        {
            case API.StatusOK:
                Finish(reply, email);
                break;
            case API.StatusEmailNotExists or API.StatusIncorrectPassword:
                Show(PasswordStatusText, Texts.IncorrectEmailorPassword);
                break;
            case API.StatusEmailRequired:
                Show(EmailStatusText, Texts.EmailRequired);
                break;
            case API.StatusPasswordRequired:
                Show(PasswordStatusText, Texts.PasswordRequired);
                break;
            default:
                Finish(reply.status);
                break;
        }
    }
}
