namespace Talevo.Protocol;

/// <summary>
/// Marks a field whose value is kept for the whole process on purpose and holds nothing of one reader, as the engine's
/// mark of the same name does for the code above it; the protocol knows no engine, so it has its own.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
sealed class DeviceWideAttribute(string reason) : Attribute
{
    public string Reason { get; } = reason;
}
