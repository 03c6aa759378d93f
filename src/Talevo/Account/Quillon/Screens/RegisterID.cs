namespace Talevo.Account.Quillon.Screens;

/// <summary>The first step of a registration.</summary>
public sealed class RegisterID : CodeRequestScreen
{
    internal override string RequestId
    {
        get => QUILLONID.RegisterrequestId;
        set => QUILLONID.RegisterrequestId = value;
    }

    protected override CodeConfirmScreen SecondStep => Id.RegisterConfirmMenu;

    internal override void RequestCode(string email, Action<API.OtpRequestResult> callback) =>
        Id.api.Register(email, callback);

    internal override string? Complaint(string status) =>
        status switch
        {
            API.StatusEmailRequired => Texts.EmailRequired,
            API.StatusEmailExists => Texts.EmailExists,
            _ => null,
        };
}
