/*
 * Vibrates the device unless the reader has switched that off, a choice kept in Preferences.
 */
namespace Talevo.Services.Devices;

/// <summary>Vibration, and the reader's switch for it.</summary>
public static class VibrateManager
{
    /// <summary>
    /// The key's presence alone means off, so switching on has to delete it; a stored 0 would still
    /// read as off.
    /// </summary>
    const string OffKey = "VibrateOff";

    public static bool VibrateOff => Preferences.Has(OffKey);
    public static bool is_vibrate_on => !VibrateOff;

    public static void Vibrate()
    {
        if (is_vibrate_on)
            Platform.Device.Vibrate();
    }

    public static void DoEnabledVibrate(bool enabled)
    {
        if (enabled)
            Preferences.Delete(OffKey);
        else
            Preferences.SetInt(OffKey, 1);
    }
}
