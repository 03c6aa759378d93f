namespace Talevo.Services.Devices;

/// <summary>The device that the app runs on.</summary>
public interface IDevice
{
    DeviceFacts Facts { get; }

    /// <summary>Vibrates once.</summary>
    void Vibrate();
}
