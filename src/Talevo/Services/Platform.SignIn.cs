using Talevo.Account.Bridges;

namespace Talevo.Services;

public static partial class Platform
{
    public static IGoogleAccounts GoogleAccounts
    {
        get => Installed(field);
        set;
    }

    public static IAuthentication Authentication
    {
        get => Installed(field);
        set;
    }

    public static ILineAccounts LineAccounts
    {
        get => Installed(field);
        set;
    }
}
