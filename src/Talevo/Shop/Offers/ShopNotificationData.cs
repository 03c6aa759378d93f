using System.Text.Json;

namespace Talevo.Shop.Offers;

/// <summary>One badge of the shop; an empty parameter is a badge without a value.</summary>
public sealed record ShopNotificationData(string Key, string Param)
{
    public ShopNotificationData(PacketShopNotification packet)
        : this(packet.key, packet.param) { }

    /// <summary>The parameter read as JSON; all zeros when it cannot be.</summary>
    public T GetParam<T>()
        where T : struct
    {
        try
        {
            return Json.Read<T>(Param);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}

/// <summary>The parameter of a badge that counts what is left.</summary>
public readonly record struct ShopNoticeValueLeftData(int remain, int max);
