namespace Talevo.Account.Quillon;

/// <summary>The system faces that stand behind the font paths of the account screens.</summary>
public static class AccountFonts
{
    public const string ThaiBold = "Font/THSarabunNewBold";
    public const string Fallback = "Arial.ttf";

    public static Font Load(string path) => path == ThaiBold ? Font.SansBold : Font.Sans;
}
