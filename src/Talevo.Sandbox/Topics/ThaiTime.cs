using System.Globalization;

namespace Talevo.Sandbox.Topics;

/// <summary>Times as a reader in Thailand sees them.</summary>
static class ThaiTime
{
    static readonly TimeSpan Offset = TimeSpan.FromHours(7);

    public static DateTimeOffset InThailand(this DateTimeOffset time) => time.ToOffset(Offset);

    public static DateTimeOffset NextMidnight(this DateTimeOffset time) =>
        new(time.InThailand().Date.AddDays(1), Offset);

    public static string Written(this DateTimeOffset time) =>
        time.InThailand().ToString("dd/MM/yyyy HH:mm", CultureInfo.InvariantCulture);
}
