/*
 * Holds fixed rule texts by category name, one string for each rule, in the order they are listed.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;

namespace Talevo.Shop.Missions;

/// <summary>The rules that a category's information button shows.</summary>
public static class MissionInfoDictionary
{
    /// <summary>
    /// Keys are the server's category names and must match exactly, case included.
    /// </summary>
    static readonly FrozenDictionary<string, ImmutableArray<string>> missionInfoDict = new Dictionary<
        string,
        ImmutableArray<string>
    >()
    {
        [MissionCategory.Newbie] =
        [
            "กิจกรรม|นี้|เป็น|กิจกรรม|จำกัด|เวลา|สำหรับ user ใหม่ มี|แค่|ครั้งเดียว|เท่านั้น",
            "มี|ระยะ|เวลา 8 วัน|หลังจาก|สมัคร|ทาเลโว|ครั้งแรก",
            "เมื่อ|หมด|เวลา|ภารกิจ|จะ|หาย|ไป ไม่|สามารถ|สะสม|ได้",
        ],
        ["ads_special"] =
        [
            "การ|ดู|โฆษณา|จาก|กิจกรรม|นี้|ไม่|ร่วม|กับ|กิจกรรม|อื่น",
            "กิจกรรม|นี้|มี|เวลา|รีเซ็ต|ที่ 00.00 น.",
            "ภารกิจ|ไม่|สามารถ|เก็บ|สะสม|ได้ หาก|ไม่|ได้|ทำ|ก่อน|เวลา|รีเซ็ต|จะ|ถือ|ว่า|ผู้อ่าน|สละ|สิทธิ์",
        ],
    }.ToFrozenDictionary();

    /// <summary>
    /// A category without rules, such as "daily", gives an empty array. The explicit [] matters: a
    /// default ImmutableArray would throw when enumerated.
    /// </summary>
    public static ImmutableArray<string> Get(string key) => missionInfoDict.GetValueOrDefault(key, []);
}
