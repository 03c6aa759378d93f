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

/// <summary>The second step of a registration.</summary>
public sealed class RegisterConfirm : CodeConfirmScreen
{
    protected override CodeRequestScreen FirstStep => Id.RegisterMenu;
    protected override string SuccessTitle => Texts.RegistrationSuccess;

    protected override void SendConfirmation(
        string requestId,
        string code,
        string password,
        Action<API.NullResult> callback
    ) => Id.api.RegisterConfirm(requestId, code, password, callback);
}
