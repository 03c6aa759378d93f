namespace Talevo.Account.Quillon;

/// <summary>Every text of the account screens, in one language.</summary>
public sealed record Message
{
    public required string EmailRequired { get; init; }
    public required string PasswordRequired { get; init; }
    public required string SimplePassword { get; init; }
    public required string ShortPassword { get; init; }
    public required string EmailExists { get; init; }
    public required string EmailNotExists { get; init; }
    public required string IncorrectEmailorPassword { get; init; }
    public required string OTPRequired { get; init; }
    public required string IncorrectOTP { get; init; }
    public required string ExpiredOTP { get; init; }
    public required string Tryagain { get; init; }
    public required string RegistrationSuccess { get; init; }
    public required string LoginSuccess { get; init; }
    public required string InternetProblem { get; init; }
    public required string PasswordNotthesame { get; init; }
    public required string ResetSuccess { get; init; }
    public required string GotoLoginDesc { get; init; }
    public required string RequestOTP { get; init; }
    public required string RequestOTPAgain { get; init; }
    public required string RequestOTPCD { get; init; }
    public required string OTPSentDesc { get; init; }
    public required string SignInWithQuillon { get; init; }
    public required string SignUpWithQuillon { get; init; }
    public required string EmailPlaceHolder { get; init; }
    public required string OTPPlaceHolder { get; init; }
    public required string PasswordPlaceHolder { get; init; }
    public required string LoginButtonText { get; init; }
    public required string LoginWithPWText { get; init; }
    public required string RegisterText { get; init; }
    public required string LoginWithOtpText { get; init; }
    public required string ResetText { get; init; }
    public required string CancelText { get; init; }
    public required string ConfirmPWPlaceHolder { get; init; }
    public required string ConfirmRegisterText { get; init; }
    public required string ConfirmResetText { get; init; }
    public required string GotoLoginText { get; init; }
    public required string CannotConnect { get; init; }
    public required string ConnectWarning { get; init; }
    public required string ForgetPassword { get; init; }
}
