namespace Talevo.Account.Quillon.Screens;

/// <summary>The first step of a password reset.</summary>
public sealed class ResetID : CodeRequestScreen
{
    internal override string RequestId
    {
        get => QUILLONID.ResetrequestId;
        set => QUILLONID.ResetrequestId = value;
    }

    protected override CodeConfirmScreen SecondStep => Id.ResetIDConfirmMenu;

    internal override void RequestCode(string email, Action<API.OtpRequestResult> callback) =>
        Id.api.ResetPasswordWithOtp(email, callback);

    internal override string? Complaint(string status) =>
        status switch
        {
            API.StatusEmailRequired => Texts.EmailRequired,
            API.StatusEmailNotExists => Texts.EmailNotExists,
            _ => null,
        };
}
