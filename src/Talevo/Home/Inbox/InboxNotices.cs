using System.Collections.Immutable;
using Talevo.Engine.Data;
using static Talevo.Core.Config.GameType;

namespace Talevo.Home.Inbox;

/// <summary>Puts a line of the account's record of what was bought and received into words.</summary>
public static class InboxNotices
{
    static readonly ImmutableArray<(string Key, string Name, CurrencyType Currency)> Amounts =
    [
        ("ticket", "ตั๋ว", CurrencyType.Ticket),
        ("ticket_free", "ตั๋ว", CurrencyType.Ticket),
        ("diamond", "เพชร", CurrencyType.Diamond),
        ("diamond_free", "เพชร", CurrencyType.Diamond),
        ("ads_token", "โทเคน", CurrencyType.AdsToken),
    ];

    /// <param name="readMessageId">The last entry that the reader has seen.</param>
    public static UIInbox.MessageParam From(InboxEntry entry, uint readMessageId, Func<CurrencyType, string> unitOf)
    {
        var content = ContentOf(entry);
        var prefix = (UIMessage.Type)entry.type switch
        {
            UIMessage.Type.IAP => "คุณซื้อ",
            UIMessage.Type.Gift or UIMessage.Type.Reward => "คุณได้รับ",
            _ => "",
        };
        var amounts = Amounts
            .Where(it => content.Text(it.Key) is not null)
            .Select(it => $"{it.Name} {content.Text(it.Key)} {unitOf(it.Currency)} ");
        var reason = content.Text("reason") is { } text ? "จาก" + text : "";
        return new(
            (int)entry.type,
            prefix + string.Concat(amounts) + reason,
            DateOf(entry),
            entry.msg_id > readMessageId
        );
    }

    // Unlike every other date of the app, which the reader reads in the server's zone, the record's is the device's
    // own: its zone and its culture, so a Thai device writes the year in the Buddhist era.
    static string DateOf(InboxEntry entry) =>
        Time.ToLocal(DateTimeOffset.FromUnixTimeSeconds(entry.time))
            .ToString("HH:mm d/M/yy", World.Current.Host.Culture);

    static YamlMap ContentOf(InboxEntry entry)
    {
        try
        {
            return Yaml.Parse(entry.content) as YamlMap ?? [];
        }
        catch (FormatException)
        {
            return [];
        }
    }
}
