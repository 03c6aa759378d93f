/*
 * Supplies the wording that CreateDialog copies into the dialog's labels each time it builds one.
 * The standard sets hand fixed texts to their base record by position, so their order must stay
 * that of its parameters. The constructor of InAppUpdate takes any set and falls back to the
 * English one.
 */
namespace Talevo.Services.Store;

public sealed partial class InAppUpdate
{
    /// <summary>The texts of the update dialog.</summary>
    public interface IMessage
    {
        string Title { get; }
        string MessageSuggestionUpdate { get; }
        string MessageRequireUpdate { get; }
        string UpdateButton { get; }
        /// <summary>
        /// Filled in for a required update too, although its button is then switched off.
        /// </summary>
        string CancelButton { get; }
    }

    /// <summary>Dialog texts of the caller's own.</summary>
    public record MessageCustom(
        string Title,
        string MessageSuggestionUpdate,
        string MessageRequireUpdate,
        string UpdateButton,
        string CancelButton
    ) : IMessage;

    /// <summary>The standard English texts.</summary>
    public sealed record MessageEn()
        : MessageCustom(
            "New Version Dectected",
            "New version is available.\nUpdate now?",
            "Game client is out of date.\nPlease update game client",
            "Update",
            "Later"
        );

    /// <summary>The standard Thai texts.</summary>
    public sealed record MessageTh()
        : MessageCustom(
            "พบเวอร์ชั่นใหม่",
            "เวอร์ชั่นใหม่พร้อมให้อัพเดทแล้ว\nต้องการอัพเดทเลยหรือไม่?",
            "เวอร์ชั่นเกมเก่าไม่สามารถเข้าเล่นได้\nกรุณาอัพเดทเกมเป็นเวอร์ชั่นใหม่",
            "อัพเดท",
            "ไม่"
        );
}
