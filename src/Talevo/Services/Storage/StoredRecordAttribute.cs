namespace Talevo.Services.Storage;

/// <summary>Allows a record to be kept with <see cref="Serialize"/>, under a tag that must never change.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class StoredRecordAttribute(string tag) : Attribute
{
    public string Tag => tag;
}
