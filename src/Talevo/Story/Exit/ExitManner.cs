namespace Talevo.Story.Exit;

/// <summary>Where the roads out of a chat room and out of a visual novel differ.</summary>
/// <param name="UnsavedWarning">Told to a reader who declines to save a checkpoint.</param>
/// <param name="PicturesFirst">The exit pictures come before the checkpoint offer, not after it.</param>
/// <param name="AnnouncesSave">A saved checkpoint is confirmed by a notice before the road goes on.</param>
/// <param name="OutdatedLeavesAtOnce">Declining a required update leaves the room, instead of starting the road anew.</param>
/// <param name="StopsTestDriver">The test driver is switched off even where another episode may follow.</param>
public sealed record ExitManner(
    string UnsavedWarning,
    bool PicturesFirst,
    bool AnnouncesSave,
    bool OutdatedLeavesAtOnce,
    bool StopsTestDriver
)
{
    public static ExitManner Chat { get; } =
        new(
            "หากคุณไม่บันทึกจุดเช็กพอยต์นี้\nคุณจะไม่สามารถบันทึกจุดเช็กพอยต์นี้ได้อีก\nจนกว่าคุณจะรีเซ็ตเนื้อเรื่องใหม่อีกครั้ง",
            PicturesFirst: false,
            AnnouncesSave: true,
            OutdatedLeavesAtOnce: true,
            StopsTestDriver: false
        );

    public static ExitManner Novel { get; } =
        new(
            "หากคุณไม่บันทึกเช็กพอยต์นี้\nคุณจะไม่สามารถเช็กพอยต์ในตอนนี้ได้อีก\nและสามารถเช็กพอยต์ใหม่โดยรีเนื้อเรื่อง\nหรือรีเช็กพอยต์ล่าสุดอีกครั้ง",
            PicturesFirst: true,
            AnnouncesSave: false,
            OutdatedLeavesAtOnce: false,
            StopsTestDriver: true
        );
}
