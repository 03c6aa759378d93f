using static Talevo.Account.Quillon.Screens.AccountKit;

namespace Talevo.Account.Quillon.Screens;

/// <summary>The first step of a registration or a password reset: it asks for the address and has a code sent there.</summary>
public abstract class CodeRequestScreen : AccountScreen
{
    public TextField EmailField = null!;
    public UIText EmailStatusText = null!;
    public Button GetOTPButton = null!;
    public Button BackButton = null!;

    internal abstract string RequestId { get; set; }

    protected abstract CodeConfirmScreen SecondStep { get; }
    protected override Button MainButton => GetOTPButton;
    protected override Button CancelButton => BackButton;

    public void Open(string stat)
    {
        Open();
        Show(EmailStatusText, stat);
    }

    internal static Node Build(CodeRequestScreen it, Func<Message, string> title) =>
        Form(
            it,
            Title(title),
            Email(out it.EmailField),
            Status(out it.EmailStatusText),
            Main("GetOTPButton", m => m.RequestOTP, out it.GetOTPButton),
            Link("BackButton", m => m.CancelText, out it.BackButton)
        );

    internal abstract void RequestCode(string email, Action<API.OtpRequestResult> callback);

    /// <summary>What is wrong with the address, if that is what the status is about.</summary>
    internal abstract string? Complaint(string status);

    protected override void OnCreate()
    {
        base.OnCreate();
        GetOTPButton.Clicked.Add(Ask);
        BackButton.Clicked.Add(() => Id.LoginWithOTPMenu.Open());
        EmailField.Changed.Add(email => GetOTPButton.Interactable = Helper.IsValidatedMail(email));
    }

    void Ask()
    {
        GetOTPButton.Interactable = false;
        var email = EmailField.Text;
        RequestCode(email, OnReply<API.OtpRequestResult>(reply => OnCodeReply(reply, email)));
    }

    void OnCodeReply(API.OtpRequestResult reply, string email)
    {
        if (reply.status == API.StatusOK)
        {
            RequestId = reply.requestId;
            SecondStep.Open(email);
        }
        else if (Complaint(reply.status) is { } complaint)
            Show(EmailStatusText, complaint);
        else
            Finish(reply.status);
    }
}
