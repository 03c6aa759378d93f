namespace Talevo.Shop.Ads;

/// <summary>Shows rewarded videos.</summary>
public static partial class VideoAdsUtility
{
    /// <summary>The current heartbeat, which allows a longer silence while a video plays.</summary>
    public static PingPong? pingPong { get; set; }
}
