/*
 * Builds the data of Home's tutorial: a hint at the search button, one for swiping and tapping
 * covers, and one at the reward entry.
 */
namespace Talevo.Home;

/// <summary>What a newcomer is shown over the catalogue.</summary>
static class HomeTutorial
{
    /// <summary>
    /// The targets are found by node path, so renaming Header, Bar or Search in the header's
    /// template would break the first hint.
    /// </summary>
    const string Root = "HomeScreen/Content/";

    [Template(TutorialDatabase.DATA_PATH + "Home")]
    static Node Build() =>
        TutorialTemplates.Data(
            TutorialObject.Over(Root + "Header/Bar/Search", "ค้นหา|เรื่อง|ที่|อยาก|อ่าน", Side.Left),
            TutorialObject.Swipe("ปัด|ซ้าย|ขวา|เพื่อ|เปลี่ยน|หมวดหมู่\nแตะ|ที่|ปก|เพื่อ|เริ่ม|อ่าน", new(0, -110)),
            TutorialObject.Over(
                Root + "Menu/Pages/Home/Reward",
                "รับ|รางวัล|ประจำวัน|และ|ทำ|ภารกิจ",
                Side.Right,
                TutorialDescriptionPosition.Top
            )
        );
}
