using System.Text;

namespace Talevo.Services.Devices;

/// <summary>The ids that stand for this device and its user at the outside services.</summary>
public static class Helper
{
    const string InstanceIdKey = "instance_id";

    /// <summary>The device's own id, or else one made up once for this install.</summary>
    public static string GetClientID()
    {
        if (Platform.Device.Facts.UniqueId is not DeviceFacts.Unknown and var id)
            return id;
        if (Preferences.GetString(InstanceIdKey) is "")
            Preferences.SetString(InstanceIdKey, Guid.NewGuid().ToString());
        return Preferences.GetString(InstanceIdKey);
    }

    public static string EncodeReferralID(int id) => ((uint)id ^ Platform.Settings.Keys.ReferralMask).ToString("X6");

    public static string Base64Encode(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static void AdjustFrameRate()
    {
        if (Platform.Device.Facts.ProcessorCount > 3)
            World.Current.TargetFrameRate = 60;
    }
}
