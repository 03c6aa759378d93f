using Talevo.Shop.Ads.Adapters;
using Talevo.Shop.Purchases;

namespace Talevo.Services;

public static partial class Platform
{
    public static IBilling Billing
    {
        get => Installed(Services.Billing);
        set => Services.Billing = value;
    }

    public static IAdNetwork Ads
    {
        get => Installed(Services.Ads);
        set => Services.Ads = value;
    }

    sealed partial class Held
    {
        public IBilling? Billing;
        public IAdNetwork? Ads;
    }
}
