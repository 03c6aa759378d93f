/*
 * Takes a guest's id and password and passes them on only when both hold up in Submit. The login
 * button and the password field's submit share one path, since OnCreate makes the field press the
 * button. Setup gives that button its listener, with the Param bound into it.
 */
namespace Talevo.Account.Login;

/// <summary>The page that takes an existing guest's id and password.</summary>
public sealed class UIGuestLogin : Component
{
    public TextField username = null!;
    public TextField password = null!;
    public ButtonManager login = null!;

    public void Setup(Param param) => login.AddAndReplaceListener(() => Submit(param));

    internal static Node Build(UIGuestLogin it)
    {
        var page = UILoginScreen.Page(
            "GuestLogin",
            it,
            "เข้าสู่ระบบด้วยรหัสผู้เล่น",
            Kit.Field("Username", "รหัสผู้เล่น (ตัวเลข)", Icons.User).As(out it.username),
            Kit.Field("Password", "รหัสผ่าน", Icons.Lock).As(out it.password),
            Kit.Space(8),
            Kit.PrimaryButton("Login", "เข้าสู่ระบบ", out it.login)
        );
        it.password.Masked = true;
        return page;
    }

    protected override void OnCreate()
    {
        username.Submitted.Add(_ => password.BeginEditing());
        // Only the button's listener knows the Param, so the key goes through the button instead
        // of calling Submit.
        password.Submitted.Add(_ => login.Button.Press());
    }

    void Submit(Param param)
    {
        // The id has to fit a uint: "42" passes as 42, while "abc", "-1" and "4294967296", one
        // above the maximum, lead to OnWarnNoIntUserName. Empty text fails to parse as well and is
        // told apart by the comparison. The password is looked at only once the id has parsed.
        if (!uint.TryParse(username.Text, out var id))
            (username.Text == "" ? param.OnWarnEmptyUserName : param.OnWarnNoIntUserName)?.Invoke();
        else if (password.Text == "")
            param.OnWarnPassword?.Invoke();
        else
            param.OnLogin?.Invoke(id, password.Text);
    }

    /// <summary>What happens for each kind of input.</summary>
    public sealed record Param(
        Action? OnWarnEmptyUserName,
        Action? OnWarnNoIntUserName,
        Action? OnWarnPassword,
        Action<uint, string>? OnLogin
    );
}
