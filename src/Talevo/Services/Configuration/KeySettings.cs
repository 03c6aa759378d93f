namespace Talevo.Services.Configuration;

/// <summary>The app's ids and keys at the outside services.</summary>
public sealed record KeySettings
{
    /// <summary>40 hexadecimal characters.</summary>
    public string ExceptionAccessKey { get; init; } = "";

    /// <summary>32 hexadecimal characters.</summary>
    public string PushClientToken { get; init; } = "";

    /// <summary>24 hexadecimal characters.</summary>
    public string ChatConnectorId { get; init; } = "";

    /// <summary>12 lower-case letters and digits.</summary>
    public string AdjustAppToken { get; init; } = "";

    /// <summary>6 lower-case letters and digits.</summary>
    public string AdjustPurchaseToken { get; init; } = "";

    /// <summary>10 digits.</summary>
    public string LineChannelId { get; init; } = "";

    /// <summary>10 digits.</summary>
    public string AppStoreId { get; init; } = "";

    /// <summary>Base64 of the DER-encoded RSA key that purchases are signed with.</summary>
    public string StorePublicKey { get; init; } = "";

    /// <summary>
    /// The key that the desktop stand-ins for the store and the ad network sign sales and views with, so that the
    /// payment host knows them from any other caller.
    /// </summary>
    [field: DeviceWide(
        "the stand-ins' signing key, which the deployment makes afresh for each run and which signs for whoever reads"
    )]
    public string StandInKey { get; init; } = "";

    /// <summary>The 24 bits that turn a user id into a referral code; the server uses the same.</summary>
    public uint ReferralMask { get; init; }

    /// <summary>Three lower-case letters that reveal the console when tapped in Morse code; without them nothing does.</summary>
    public string ConsoleWord { get; init; } = "";

    /// <summary>The four digits that turn developer mode on; without them nothing does.</summary>
    public int? DeveloperCode { get; init; }
}
