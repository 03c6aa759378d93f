/*
 * Builds the Loading scene as a node tree: the backdrop, and over it a column docked to the bottom
 * that holds the message, percentage, bar and state text. The As(out ...) calls put those nodes
 * into one UIWaiting, which is both attached to the screen node and handed to SceneLoading, so the
 * component that runs the tasks writes to the nodes built here.
 */
namespace Talevo.Core.Flow;

public sealed partial class SceneLoading
{
    /// <summary>The Loading scene without its progress; the logo screen shows it too.</summary>
    public static Node Backdrop(string name) =>
        Kit.Page(
                name,
                Kit.Art("logo", 280, 280),
                Kit.Display("Name", "Talevo").Colored(Theme.Primary),
                Kit.Caption("Motto", "เรื่องราว|ที่|คุณ|เลือก|เอง|ได้")
            )
            .Shaded(Theme.Surface, Theme.PrimarySoft)
            .Aligned(Align.Center)
            .Justified(Align.Center)
            .Gap(16)
            .Pad(0, 0, 0, 720);

    [Scene(SceneName)]
    static Node[] Build()
    {
        var view = new UIWaiting();
        // Starts as UIWaiting.Show leaves it at progress 0: the same two-decimal format, pinned to
        // the left end.
        var percent = Kit.Caption("Percent", "00.00%").Bold().Colored(Theme.Primary).Pinned(Anchor.BottomLeft);
        var progress = Kit.Column(
            "Progress",
            Kit.Note("Unstable", Icons.Info, "การ|เชื่อมต่อ|ไม่|เสถียร กำลัง|โหลด|ต่อ กรุณา|รอ|สักครู่")
                .Hidden()
                .As(out view._unstableNetworkMessage),
            Kit.Panel("Track", percent.As(out view._loadingPercentText)).Tall(56),
            Kit.ProgressBar("Bar").As(out view._ProgressBar),
            Kit.Caption("State").Centered().Tall(56).As(out view._loadingStateText)
        );
        return
        [
            SceneLoader.MainCamera(new SceneLoading { _UIWaiting = view }, Theme.Surface),
            Backdrop("LoadingScreen").Add(progress.Gap(16).Docked(Anchor.Bottom, 144, 200)).With(view),
        ];
    }
}
