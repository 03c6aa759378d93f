namespace Talevo.Services.Push;

/// <summary>Keeps the device token, which lets its holder address this device, out of the log.</summary>
public static class PushToken
{
    /// <summary>Enough of the token to tell two apart.</summary>
    public static string Mask(string token) => $"{token[..Math.Min(4, token.Length / 4)]}****";
}
