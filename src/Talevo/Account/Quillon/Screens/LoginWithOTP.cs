using static Talevo.Account.Quillon.Screens.AccountKit;

namespace Talevo.Account.Quillon.Screens;

/// <summary>Logs in with a one-time code that is sent by e-mail.</summary>
public sealed class LoginWithOTP : AccountScreen
{
    public TextField EmailField = null!;
    public TextField OTPField = null!;
    public UIText EmailStatusText = null!;
    public UIText PasswordStatusText = null!;
    public UIText EmailText = null!;
    public CodeButton RequestOTPButton = null!;
    public Button LoginButton = null!;
    public Button LoginPasswordButton = null!;
    public Button RegisterButton = null!;

    protected override Button MainButton => LoginButton;

    internal static Node Build(LoginWithOTP it)
    {
        var screen = Form(
            it,
            Title(m => m.SignInWithQuillon),
            Email(out it.EmailField),
            Status(out it.EmailStatusText),
            Code(out it.OTPField, out it.RequestOTPButton),
            Status(out it.PasswordStatusText),
            CodeSent(out it.EmailText),
            Main("LoginButton", m => m.LoginButtonText, out it.LoginButton),
            Links(
                Link("LoginPasswordButton", m => m.LoginWithPWText, out it.LoginPasswordButton),
                Link("RegisterButton", m => m.RegisterText, out it.RegisterButton)
            )
        );

        // The code is asked for before it is typed, although its button lies after the field.
        FocusLinks.Chain(
            it.EmailField.Node,
            it.RequestOTPButton.Node,
            it.OTPField.Node,
            it.LoginButton.Node,
            it.LoginPasswordButton.Node,
            it.RegisterButton.Node,
            it.XButton.Node
        );
        return screen;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoginButton.Clicked.Add(Confirm);
        RequestOTPButton.Button.Clicked.Add(RequestCode);
        RegisterButton.Clicked.Add(() => Id.RegisterMenu.Open());
        LoginPasswordButton.Clicked.Add(() => Id.LoginPasswordMenu.Open());
        OTPField.Changed.Add(_ => CheckFields());
        EmailField.Changed.Add(email =>
        {
            RequestOTPButton.Button.Interactable = RequestOTPButton.OTPBtnIsReady && Helper.IsValidatedMail(email);
            CheckFields();
        });
    }

    protected override void Setup()
    {
        base.Setup();
        RequestOTPButton.ShowFirstState();
        RequestOTPButton.Button.Interactable = false;
        Show(EmailText, "");
    }

    void CheckFields() =>
        LoginButton.Interactable =
            Helper.IsValidatedMail(EmailField.Text)
            && OTPField.Text.Length == CodeLength
            && QUILLONID.LoginrequestId != "";

    void RequestCode()
    {
        ClearStatus();
        var email = EmailField.Text;
        Id.api.LoginWithOtp(email, OnReply<API.OtpRequestResult>(reply => OnCodeReply(reply, email)));
    }

    void OnCodeReply(API.OtpRequestResult reply, string email)
    {
        switch (reply.status)
        {
            case API.StatusOK:
                QUILLONID.LoginrequestId = reply.requestId;
                Show(EmailText, string.Format(Texts.OTPSentDesc, email, reply.requestId));
                Helper.SelectNextInputfield();
                RequestOTPButton.DoCountDownOTP(this, () => EmailField.Text != "");
                break;
            case API.StatusEmailNotExists:
                Show(EmailStatusText, Texts.EmailNotExists);
                break;
            case API.StatusEmailRequired:
            case var status when status.Contains("invalid address"):
                Show(EmailStatusText, Texts.EmailRequired);
                break;
            default:
                Finish(reply.status);
                break;
        }
    }

    void Confirm()
    {
        LoginButton.Interactable = false;
        var email = EmailField.Text;
        Id.api.LoginWithOtpConfirm(
            QUILLONID.LoginrequestId,
            OTPField.Text,
            OnReply<API.LoginTokenResult>(reply => OnLoginReply(reply, email))
        );
    }

    void OnLoginReply(API.LoginTokenResult reply, string email)
    {
        switch (reply.status)
        {
            case API.StatusOK:
                Finish(reply, email);
                break;
            case API.StatusIncorrectOtp:
                Show(PasswordStatusText, Texts.IncorrectOTP);
                break;
            case API.StatusOtpRequired:
                Show(PasswordStatusText, Texts.OTPRequired);
                break;
            case API.StatusOtpExpired:
                StartOver(Texts.ExpiredOTP);
                break;
            case API.StatusRequestIdRequired:
                StartOver(Texts.Tryagain);
                break;
            default:
                Finish(reply.status);
                break;
        }
    }

    void StartOver(string reason)
    {
        QUILLONID.LoginrequestId = "";
        ClearFields();
        ClearStatus();
        Show(PasswordStatusText, reason);
    }
}
