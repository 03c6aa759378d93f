using System.Net.Mail;

namespace Talevo.Account.Quillon;

/// <summary>The checks and small moves that the account screens share.</summary>
public static class Helper
{
    const int ShortestPassword = 8;

    public static bool HasUpperLowerDigit(string text) =>
        text.Any(char.IsUpper) && text.Any(char.IsLower) && text.Any(char.IsDigit);

    public static bool IsValidatedPassword(string password) =>
        password.Length >= ShortestPassword && HasUpperLowerDigit(password);

    public static bool IsValidatedMail(string mail) => MailAddress.TryCreate(mail, out _);

    public static void SaveLoginData(QUILLONID.LoginResult data) => ProtectedRecords.Write(QUILLONID.USER_LOGIN, data);

    /// <summary>The line takes room only while it has something to say.</summary>
    public static void SetStatusText(Label text, string? stat)
    {
        text.Text = stat ?? "";
        text.Node.Parent!.Active = !string.IsNullOrEmpty(stat);
    }

    public static void ClearInputField(TextField inputfield)
    {
        selectInputfield(inputfield);
        inputfield.Text = "";
    }

    public static void selectInputfield(TextField field)
    {
        if (field.IsRunning)
            field.BeginEditing();
    }

    public static void DeselectcurrntInputfield()
    {
        if (Focus.Current?.Get<TextField>() is not { } field)
            return;
        field.EndEditing();
        Focus.Current = null;
    }

    public static void SelectNextInputfield() => Select(up: false);

    public static void SelectPreviousInputfield() => Select(up: true);

    /// <param name="value">True masks the text.</param>
    public static void ToggleShowPassword(bool value, TextField inputField) => inputField.Masked = value;

    static void Select(bool up) => Focus.Current = Focus.Current?.Get<FocusLinks>()?.Neighbour(up);
}
