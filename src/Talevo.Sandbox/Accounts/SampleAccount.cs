namespace Talevo.Sandbox.Accounts;

/// <summary>One of the made-up people whom the stand-ins for Google and LINE offer to sign in as.</summary>
public sealed record SampleAccount(string Id, string Name)
{
    public static IReadOnlyList<SampleAccount> All { get; } =
    [new("mali", "มะลิ ใจดี"), new("tonkla", "ต้นกล้า รักอ่าน"), new("namfon", "น้ำฝน แสงดาว")];
}
