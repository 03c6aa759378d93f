namespace Talevo.Account.Quillon.Screens;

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
