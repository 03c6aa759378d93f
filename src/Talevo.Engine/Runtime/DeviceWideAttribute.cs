namespace Talevo.Engine.Runtime;

/// <summary>
/// Marks a field whose value is kept for the whole process, or for a world whoever reads in it, on purpose: a cache, a
/// service or a count that holds nothing of one reader. A static field that can change is either this or a field of a
/// world's holder (<see cref="WorldHeld{TSelf}"/>); on a holder's field or on a field of any object it says that the
/// value is not forgotten with the reader, and why. What compares what the app holds leaves out the value in that
/// field, and only that: which object or value is there, and what a value of the framework's in it holds (a table, a
/// handler, a lazy value). The rest of its type, other fields that hold a value of the same kind, and the fields of a
/// service or a record of ours that the marked field holds are compared, unless they are marked in turn; so a cache
/// inside the device's settings or service is marked on the field that holds it. The mark stands on fields alone, where
/// it can be read beside what it excuses.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class DeviceWideAttribute(string reason) : Attribute
{
    /// <summary>Why the value serves whoever reads, in a sentence.</summary>
    public string Reason { get; } = reason;
}
