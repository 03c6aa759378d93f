using Talevo.Shop.Ads.Adapters;
using Talevo.Shop.Purchases;

namespace Talevo.Services;

public static partial class Platform
{
    public static IBilling Billing
    {
        get => Installed(field);
        set;
    }

    public static IAdNetwork Ads
    {
        get => Installed(field);
        set;
    }
}
