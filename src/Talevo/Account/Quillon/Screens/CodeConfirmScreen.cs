using static Talevo.Account.Quillon.Screens.AccountKit;

namespace Talevo.Account.Quillon.Screens;

/// <summary>The second step of a registration or a password reset: it takes the code and a new password, twice.</summary>
public abstract class CodeConfirmScreen : AccountScreen
{
    public TextField OTPField = null!;
    public TextField PasswordField = null!;
    public TextField ConfirmPasswordField = null!;
    public UIText EmailText = null!;

    /// <summary>The lines under the code, the password and the confirmation.</summary>
    public UIText[] StatusText = new UIText[3];

    public Toggle PasswordToggle = null!;
    public Toggle PasswordConfirmToggle = null!;
    public CodeButton GetOTPButton = null!;
    public Button ConfirmButton = null!;
    public Button BackButton = null!;

    string Email = "";

    protected abstract CodeRequestScreen FirstStep { get; }
    protected abstract string SuccessTitle { get; }
    protected override Button MainButton => ConfirmButton;
    protected override Button CancelButton => BackButton;

    bool PasswordsMatch => ConfirmPasswordField.Text == PasswordField.Text;

    public void Open(string email)
    {
        Email = email;
        Open();
        ShowCodeSent();
    }

    internal static Node Build(CodeConfirmScreen it, Func<Message, string> title, Func<Message, string> confirm)
    {
        var screen = Form(
            it,
            Title(title),
            CodeSent(out it.EmailText),
            Code(out it.OTPField, out it.GetOTPButton),
            Status(out it.StatusText[0]),
            Password("PasswordField", m => m.PasswordPlaceHolder, out it.PasswordField, out it.PasswordToggle),
            Status(out it.StatusText[1]),
            Password(
                "ConfirmPasswordField",
                m => m.ConfirmPWPlaceHolder,
                out it.ConfirmPasswordField,
                out it.PasswordConfirmToggle
            ),
            Status(out it.StatusText[2]),
            Main("ConfirmButton", confirm, out it.ConfirmButton),
            Link("BackButton", m => m.CancelText, out it.BackButton)
        );
        FocusLinks.Chain(
            it.GetOTPButton.Node,
            it.OTPField.Node,
            it.PasswordField.Node,
            it.ConfirmPasswordField.Node,
            it.ConfirmButton.Node,
            it.BackButton.Node,
            it.XButton.Node
        );
        return screen;
    }

    protected abstract void SendConfirmation(
        string requestId,
        string code,
        string password,
        Action<API.NullResult> callback
    );

    protected override void OnCreate()
    {
        base.OnCreate();
        ConfirmButton.Clicked.Add(Confirm);
        GetOTPButton.Button.Clicked.Add(() => FirstStep.RequestCode(Email, OnReply<API.OtpRequestResult>(OnResent)));
        BackButton.Clicked.Add(() =>
        {
            GetOTPButton.CancelCooldownOTP();
            Id.LoginWithOTPMenu.Open();
        });
        OTPField.Changed.Add(_ => CheckingInputField());
        PasswordField.Changed.Add(password =>
        {
            Show(StatusText[1], Helper.IsValidatedPassword(password) ? "" : Texts.SimplePassword);
            CheckingInputField();
        });
        ConfirmPasswordField.Changed.Add(_ =>
        {
            Show(StatusText[2], PasswordsMatch ? "" : Texts.PasswordNotthesame);
            CheckingInputField();
        });
    }

    void CheckingInputField() =>
        ConfirmButton.Interactable =
            OTPField.Text.Length == CodeLength && Helper.IsValidatedPassword(PasswordField.Text) && PasswordsMatch;

    void ShowCodeSent()
    {
        EmailText.Text = string.Format(Texts.OTPSentDesc, Email, FirstStep.RequestId);
        GetOTPButton.DoCountDownOTP(this, () => true);
    }

    void OnResent(API.OtpRequestResult reply)
    {
        if (reply.status == API.StatusOK)
        {
            FirstStep.RequestId = reply.requestId;
            Helper.SelectNextInputfield();
            ShowCodeSent();
        }
        else if (FirstStep.Complaint(reply.status) is not null)
            FirstStep.Open(Texts.Tryagain);
        else
            Finish(reply.status);
    }

    void Confirm()
    {
        ConfirmButton.Interactable = false;
        ClearStatus();
        SendConfirmation(
            FirstStep.RequestId,
            OTPField.Text,
            PasswordField.Text,
            OnReply<API.NullResult>(reply => OnConfirmed(reply.status))
        );
    }

    void OnConfirmed(string status)
    {
        if (status == API.StatusOK)
            Id.Registersuccessresult.Open(SuccessTitle, Texts.GotoLoginDesc, Texts.GotoLoginText);
        else if (status is API.StatusOtpExpired or API.StatusRequestIdRequired)
        {
            FirstStep.RequestId = "";
            FirstStep.Open(status == API.StatusOtpExpired ? Texts.ExpiredOTP : Texts.Tryagain);
        }
        else if (Complaint(status) is var (line, text))
            Show(line, text);
        else
            Finish(status);
    }

    (UIText Line, string Text)? Complaint(string status) =>
        status switch
        {
            API.StatusIncorrectOtp => (StatusText[0], Texts.IncorrectOTP),
            API.StatusOtpRequired => (StatusText[0], Texts.OTPRequired),
            API.StatusPasswordRequired => (StatusText[1], Texts.PasswordRequired),
            API.StatusSimplePassword => (StatusText[1], Texts.SimplePassword),
            API.StatusShortPassword => (StatusText[1], Texts.ShortPassword),
            _ => null,
        };
}
