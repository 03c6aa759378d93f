using Talevo.Account.Bridges;

namespace Talevo.Services;

public static partial class Platform
{
    public static IGoogleAccounts GoogleAccounts
    {
        get => Installed(Services.GoogleAccounts);
        set => Services.GoogleAccounts = value;
    }

    public static IAuthentication Authentication
    {
        get => Installed(Services.Authentication);
        set => Services.Authentication = value;
    }

    public static ILineAccounts LineAccounts
    {
        get => Installed(Services.LineAccounts);
        set => Services.LineAccounts = value;
    }

    sealed partial class Held
    {
        public IGoogleAccounts? GoogleAccounts;
        public IAuthentication? Authentication;
        public ILineAccounts? LineAccounts;
    }
}
