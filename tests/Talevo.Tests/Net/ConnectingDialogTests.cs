/*
 * Checks that repeated requests share one connecting dialog, that Android's back action leaves it
 * up, and that closing respects a minimum showing time.
 */
using Talevo.Net;

namespace Talevo.Tests.Net;

public class ConnectingDialogTests
{
    const string Status = "กำลังเชื่อมต่อ…";

    [Fact]
    public Task It_shows_once_ignores_back_and_never_only_flashes() =>
        Journey.Bare(reader =>
        {
            Connecting.Create(new());
            Connecting.Create(new());
            AndroidBackButton.InvokeAction();
            reader.Screenshot("net/connecting");
            Assert.Single(reader.Texts, Status);

            Connecting.CloseDelay();
            reader.Step();
            Assert.Null(Connecting.UI);
            reader.DoesNotSee(Status);

            // Still up 0.48 seconds after its creation and gone by 0.53, although the close was
            // asked for at 0.1.
            Connecting.Create(new());
            reader.Pass(0.1);
            Connecting.CloseDelay();
            reader.Pass(0.38);
            Assert.NotNull(Connecting.UI);
            reader.Pass(0.05);
            Assert.Null(Connecting.UI);
        });
}
