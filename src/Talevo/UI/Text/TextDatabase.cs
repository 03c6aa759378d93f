/*
 * Keeps a fixed table from message keys to Thai texts and answers lookups in it. The table is
 * built once, when the class is first used, and then frozen, so later calls only read it. GetText
 * gives the text of a listed key and hands an unlisted key back unchanged, so "timeout" gives its
 * Thai text while "server_busy" comes back as "server_busy". A caller therefore gets no sign that
 * an entry is missing except the key itself on the screen.
 */
using System.Collections.Frozen;

namespace Talevo.UI.Text;

/// <summary>The built-in Thai texts for the message keys that the server sends.</summary>
public static class TextDatabase
{
    /// <summary>
    /// Keys must match exactly, in case and in hyphen or underscore: "Timeout" would miss "timeout"
    /// and be shown as it stands. The indexer form lets a key listed twice replace the earlier
    /// entry without an error, so search for a key before adding it. A null key has no fallback,
    /// because the lookup itself throws. The \n in some texts is a real line break.
    /// </summary>
    static readonly IReadOnlyDictionary<string, string> data = new Dictionary<string, string>()
    {
        ["download_data"] = "ดาวน์โหลดข้อมูล",
        ["all_data_have_been_loaded"] = "ดาวน์โหลดข้อมูลเกม\nทั้งหมดแล้ว",
        ["DialogButtonConfirm"] = "ตกลง",
        ["ChatChoiceChooseAnswer"] = "เลือกคำตอบ",
        ["ChatChoicePause"] = "ดำเนินการต่อ กดปุ่ม play >",
        ["ChatChoiceRomEnd"] = "จบการสนทนา กด X เพื่อออกจากห้อง",
        ["maintenance_frontend"] = "กำลังปิดปรับปรุงเซิร์ฟเวอร์",
        ["no_node_available"] = "ไม่พบเซิร์ฟเวอร์",
        ["unknown_error"] = "พบข้อผิดพบพลาดที่ระบุไม่ได้",
        ["invalid_token"] = "โทเคนของคุณไม่ถูกต้อง",
        ["try_again"] = "กรุณาลองใหม่อีกครั้ง",
        ["kicked_by_another_connection"] = "เกิดการเชื่อมต่อซ้อนโดยอุปกรณ์อื่น",
        ["too_fast_login"] = "คุณล็อกอินเร็วเกินไป",
        ["invalid_credential"] = "รหัสผู้เล่น หรือ รหัสผ่านไม่ถูกต้อง",
        ["maintenance_login"] = "กำลังปิดปรับปรุงเซิร์ฟเวอร์",
        ["timeout"] = "หมดเวลาการเชื่อมต่อ",
        ["connection_error"] = "ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์ได้",
        ["connection_lost"] = "คุณถูกตัดออกจากเซิร์ฟเวอร์",
        ["protocol_version_title"] = "เวอร์ชั่นไม่ถูกต้อง",
        ["protocol_version_content_web"] = "กรุณารีเฟรชหน้าเว็บของคุณ",
        ["protocol_version_content_mobile"] = "กรุณาอัปเดตเกมเป็นเวอร์ชันล่าสุด",
        ["bind_account_title"] = "ผูกบัญชี",
        ["bind_account_bad_token"] = "โทเคนของคุณไม่ถูกต้อง",
        ["bind_account_failed"] = "ผูกบัญชีด้วยวิธีนี้ไปแล้ว",
        ["bind_account_appleid_failed"] = "บัญชี Apple ID นี้ถูกใช้ไปแล้ว",
        ["bind_account_line_failed"] = "บัญชี LINE นี้ถูกใช้ไปแล้ว",
        ["bind_account_facebook_failed"] = "บัญชี Facebook นี้ถูกใช้ไปแล้ว",
        ["bind_account_qn_failed"] = "บัญชี QUILLON ID นี้ถูกใช้ไปแล้ว",
        ["bind_account_google_failed"] = "บัญชี Google นี้ถูกใช้ไปแล้ว",
        ["room_enter_failed_title"] = "แจ้งเตือน",
        ["room_enter_failed_content"] = "ไม่สามารถอ่านเนื้อเรื่องได้",
        ["maintenance_title"] = "ปิดปรับปรุง",
        ["maintenance_will_be_kicked"] = "กำลังปิดปรับปรุงเซิร์ฟเวอร์ เราจะออกจากเกมให้กับคุณ",
        ["failed-request-entrypoint"] = "เชื่อมต่อไม่สำเร็จ",
        ["cant-assign-entrypoint"] = "โหลดไม่สำเร็จ\n(รูปแบบ: ENTRYPOINT_NOT_ASSIGN)",
        ["open_dynamic_link_failed"] = "ไม่สามารถเปิดลิงก์นี้ได้",
        ["create_guest_delay"] = "ขออภัย ไม่สามารถสร้างบัญชีขาจรใหม่ได้ 24 ชม.",
        ["maximum_create_guest"] = "ขออภัย คุณสามารถสร้างบัญชีขาจรได้ 3 บัญชีต่ออุปกรณ์",
        ["exceed_limit"] = "ขออภัย คุณได้ทำการแลกรางวัลครบจำนวนที่กำหนดแล้ว",
        ["user_inactive"] = "ไอดีถูกระงับ โปรดติดต่อทีมงาน",
    }.ToFrozenDictionary();

    /// <summary>The text of a key, or the key itself, so that an unlisted server code still shows.</summary>
    public static string GetText(string key) => data.GetValueOrDefault(key, key);
}
