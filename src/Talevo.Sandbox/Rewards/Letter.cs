/*
 * Describes a mail as a title, YAML entries and gifts, with two ready-made letters for new
 * readers. Mailboxes stores each letter as JSON. Editing these texts therefore leaves delivered
 * mail as it was, while renaming a property would break the reading of stored mail.
 */
using YamlDotNet.RepresentationModel;

namespace Talevo.Sandbox.Rewards;

/// <summary>What a mail says and holds.</summary>
/// <param name="Content">Entries made by <see cref="Text"/> and <see cref="Picture"/>.</param>
public sealed record Letter(string Title, string[] Content, Gift[] Gifts)
{
    public static Letter Welcome { get; } =
        new(
            "ยินดีต้อนรับสู่ทาเลโว",
            [
                Text(
                    "ดีใจ|ที่|ได้|เจอ|กัน|นะ! เรา|เตรียม|ของขวัญ|เล็ก ๆ ไว้|ให้|คุณ|เริ่ม|อ่าน|เรื่อง|แรก|ได้|อย่าง|สบายใจ"
                ),
                Picture("welcome"),
                Text(
                    "ยัง|ไม่รู้|จะ|เริ่ม|ตรงไหน? ลอง|เรื่อง|นี้|ดู|สิ\n<link=\"story:1\"><color=#0194BC><u>หวานน้อย แต่รักมาก</u></color></link>"
                ),
            ],
            [Gift.Diamonds(20), Gift.Tickets(2)]
        );

    /// <summary>
    /// With no gifts there is nothing to claim, so it can be deleted once read, unless it is a
    /// favourite.
    /// </summary>
    public static Letter Tips { get; } =
        new(
            "เคล็ดลับอ่านฟรีทุกวัน",
            [
                Text(
                    "อ่าน|จบ|ตอน|แรก|แล้ว|แวะ|ที่|หน้า|รางวัล|ได้|เลย มี|ทั้ง|เช็กอิน|รายวัน|และ|ภารกิจ|ให้|เก็บ|เพชร|กับ|ตั๋ว|ฟรี"
                ),
            ],
            []
        );

    public static string Text(string text) => YamlReading.Write(new YamlMappingNode { { "msg", text } });

    public static string Picture(string name) => YamlReading.Write(new YamlMappingNode { { "img", name } });
}
