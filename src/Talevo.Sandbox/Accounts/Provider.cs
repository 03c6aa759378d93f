namespace Talevo.Sandbox.Accounts;

/// <summary>The outside services at which a reader may have an account.</summary>
public enum Provider
{
    Line,
    Apple,
    Quillon,
    Google,
    Facebook,
}
