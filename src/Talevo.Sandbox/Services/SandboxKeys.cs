namespace Talevo.Sandbox.Services;

/// <summary>The ids under which the sandbox knows the app. They open nothing anywhere else.</summary>
public static class SandboxKeys
{
    public const string ExceptionAccessKey = "5a4db0c55a4db0c55a4db0c55a4db0c55a4db0c5";
    public const string PushClientToken = "5a4db0c55a4db0c55a4db0c55a4db0c5";
    public const string AdjustAppToken = "sandbox0app0";
    public const string AdjustPurchaseToken = "sndbuy";
    public const string LineChannelId = "1000000001";
    public const string AppStoreId = "1000000002";
    public const uint ReferralMask = 0x7A1E50;
}
