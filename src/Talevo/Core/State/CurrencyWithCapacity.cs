namespace Talevo.Core.State;

/// <summary>The free diamonds, with the most that the reader may hold and how often that was extended.</summary>
public sealed class CurrencyWithCapacity
{
    public int Value { get; private set; }
    public int Capacity { get; private set; }
    public int ExtendCount { get; private set; }
    public int MaxExtendCount { get; private set; }
    public DateTime? ExtraCapExpireDate { get; private set; }

    public void UpdateValue(int value, int capacity, int extendCount, int maxExtendCount, DateTime? extraExpireDate) =>
        (Value, Capacity, ExtendCount, MaxExtendCount, ExtraCapExpireDate) = (
            value,
            capacity,
            extendCount,
            maxExtendCount,
            extraExpireDate
        );
}
