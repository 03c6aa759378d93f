using System.Collections.Immutable;

namespace Talevo.Core.Config;

/// <summary>Enumerations and tables that several features share.</summary>
public static class GameType
{
    /// <summary>The text speed that shows a whole line at once.</summary>
    public const float FASTEST_NOVEL_TEXT_SPEEDS = -1;

    public const string KEY_ADINTERSTITIAL_TIME = "video_adinterstitial_time";
    public const string KEY_ENABLED_CAFE = "enabled_cafe";
    public const string KEY_ACCEPT_POLICY_DIALOG = "accept_policy_dialog";

    /// <summary>Slowest first.</summary>
    public static readonly ImmutableArray<GameState.NovelSpeed> NOVEL_SPEEDS =
    [
        new(0.03f, 1),
        new(0.01f, 1),
        new(FASTEST_NOVEL_TEXT_SPEEDS, 1),
    ];

    /// <summary>What a chat room divides each message's delay by.</summary>
    public static readonly ImmutableArray<float> CHAT_BALLOON_SPEEDS = [1, 2, 3, 4, 5];

    public enum CurrencyType
    {
        None,
        Diamond,
        Ticket,
        AdsToken,
        NonFreeDiamond,
        Ads,
    }

    public enum BindAccounts
    {
        Line,
        Apple,
        QuillonID,
        Google,
    }

    public enum ShopObtainType
    {
        Currency,
    }
}
