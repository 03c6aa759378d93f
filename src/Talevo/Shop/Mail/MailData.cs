using Talevo.Engine.Data;

namespace Talevo.Shop.Mail;

/// <summary>One mail, with what the reader has done with it.</summary>
public sealed class MailData(MailClientDataV2 data)
{
    /// <summary>Also the page of a mail's header icon.</summary>
    public enum MailType
    {
        Notice,
        Reward,
        Favorite,
    }

    /// <summary>A paragraph or a picture of a mail.</summary>
    public interface IMailContentData;

    public uint Id { get; } = data.id;
    public MailType Type { get; } = (MailType)data.type;
    public string Sender { get; } = data.sender;
    public string Title { get; } = data.title;
    public IReadOnlyList<IMailContentData> Content { get; } = DecodeContent(data.content);
    public string CreatedTime { get; } = data.create_time;

    public DateTime? ExpireTime { get; } =
        data.have_limit_time != 0 ? Time.LocalNow.AddSeconds(uint.CreateSaturating(data.remain_time)) : null;

    public bool HaveLimitTime => ExpireTime is not null;
    public CurrencyRewardData[] Rewards { get; } = data.rewards;
    public bool IsFavorite { get; private set; } = data.state.is_favorite != 0;
    public bool IsClaim { get; private set; } = data.state.is_claimed != 0;
    public bool IsRead { get; private set; } = data.state.is_read != 0;

    /// <summary>Whether it is unread or holds a reward still to be claimed.</summary>
    public bool WantsAttention => !IsRead || (Rewards.Length > 0 && !IsClaim);

    /// <summary>A string that is neither a paragraph nor a picture is left out.</summary>
    public static List<IMailContentData> DecodeContent(string[] content) =>
        [.. content.Select(Decode).OfType<IMailContentData>()];

    public void SetRead(bool value) => IsRead = value;

    public void SetIsFavorite(bool value) => IsFavorite = value;

    public void SetIsClaim(bool value) => IsClaim = value;

    static IMailContentData? Decode(string entry)
    {
        try
        {
            var map = Yaml.ParseMap(entry);
            return map.Text("msg") is { } msg ? new MailMessageContent(msg)
                : map.Text("img") is { } img ? new MailImageContent(img)
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public sealed record MailMessageContent(string msg) : IMailContentData;

    public sealed record MailImageContent(string img) : IMailContentData;
}
