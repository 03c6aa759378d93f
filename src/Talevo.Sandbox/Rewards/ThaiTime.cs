using System.Globalization;

namespace Talevo.Sandbox.Rewards;

/// <summary>Times as a reader in Thailand sees them.</summary>
static class ThaiTime
{
    public static DateTimeOffset InThailand(this DateTimeOffset time) => time.ToOffset(TimeSpan.FromHours(7));

    public static string Written(this DateTimeOffset time) =>
        time.InThailand().ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
}
