namespace Talevo.Shop.Ads;

/// <summary>What the ad network passes to the game server with a finished video, so that it knows whom to reward for what.</summary>
/// <param name="s">The server channel.</param>
/// <param name="g">The game id.</param>
/// <param name="u">The user.</param>
/// <param name="t">Always empty, but the server expects it.</param>
public sealed record CustomData(int s, string g, string u, ActionPayload p, string t = "");

/// <summary>What a video is watched for.</summary>
public sealed record ActionPayload(string action);

/// <summary>Puts a video's <see cref="CustomData"/> together.</summary>
public readonly record struct CustomDataBuilder(int s, string g, string u, ActionPayload p)
{
    public static CustomDataBuilder New(int serverId, string gameId, string user, string action) =>
        new(serverId, gameId, user, new(action));

    public CustomData Build() => new(s, g, u, p);
}
