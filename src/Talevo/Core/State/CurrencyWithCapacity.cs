namespace Talevo.Core.State;

/// <summary>The free diamonds, with the most that the reader may hold and how often that was extended.</summary>
public sealed class CurrencyWithCapacity
{
    public long Value { get; private set; }
    public long Capacity { get; private set; }
    public long ExtendCount { get; private set; }
    public long MaxExtendCount { get; private set; }
    public DateTime? ExtraCapExpireDate { get; private set; }

    public void UpdateValue(
        long value,
        long capacity,
        long extendCount,
        long maxExtendCount,
        DateTime? extraExpireDate
    ) =>
        (Value, Capacity, ExtendCount, MaxExtendCount, ExtraCapExpireDate) = (
            value,
            capacity,
            extendCount,
            maxExtendCount,
            extraExpireDate
        );
}
