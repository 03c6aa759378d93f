namespace Talevo.Account.Quillon.Screens;

/// <summary>The second step of a password reset.</summary>
public sealed class ResetIDConfirm : CodeConfirmScreen
{
    protected override CodeRequestScreen FirstStep => Id.ResetIDMenu;
    protected override string SuccessTitle => Texts.ResetSuccess;

    protected override void SendConfirmation(
        string requestId,
        string code,
        string password,
        Action<API.NullResult> callback
    ) => Id.api.ResetPasswordWithOtpConfirm(requestId, code, password, callback);
}
