namespace Talevo.Shop.Offers;

/// <summary>The server's table of shop badges, with the changes that have not been sent back yet.</summary>
public sealed class ShopNotification
{
    readonly OrderedDictionary<string, ShopNotificationData> datas = [];
    readonly OrderedDictionary<string, ShopNotificationData> updateDict = [];

    /// <summary>Whether anything is waiting in the shop: a badge without a value, or a counter with something left.</summary>
    public bool HasBadge => datas.Values.Any(it => it.Param == "" || it.GetParam<ShopNoticeValueLeftData>().remain > 0);

    /// <summary>How many of today's videos still pay the bonus, once the server has said so.</summary>
    public ShopNoticeValueLeftData? VideoAdsBonus =>
        GetData(Const.SHOP_VIDEO_ADS_NOTI_KEY)?.GetParam<ShopNoticeValueLeftData>();

    public ShopNotificationData? GetData(string key) => datas.GetValueOrDefault(key);

    public ShopNotificationData[] GetAll() => [.. datas.Values];

    public void SetData(IEnumerable<ShopNotificationData> list)
    {
        foreach (var entry in list)
            datas[entry.Key] = entry;
    }

    public void UpdateData(ShopNotificationData entry) => datas[entry.Key] = updateDict[entry.Key] = entry;

    public void SendUpdatePacket()
    {
        var changes = updateDict.Values.ToArray();
        updateDict.Clear();
        foreach (var cleared in changes.Where(it => it.Param == ""))
            datas.Remove(cleared.Key);
        NetworkHelper.SendUpdateShopNotification([
            .. changes.Select(it => new PacketShopNotification { key = it.Key, param = it.Param }),
        ]);
    }
}
