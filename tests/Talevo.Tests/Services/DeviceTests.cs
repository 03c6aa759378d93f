/*
 * Checks three device services: saving screenshots, describing the device and its ids, and fitting
 * nodes to a screen with cut-outs. Each test runs its body inside a Journey, which supplies the
 * surroundings that the services work in. The results are files on disk, returned text and the
 * geometry of nodes.
 */
using Talevo.Services;
using Talevo.Services.Capture;
using Talevo.Services.Devices;
using Talevo.Services.SafeArea;

namespace Talevo.Tests.Services;

public sealed class DeviceTests
{
    [Fact]
    public Task A_second_capture_under_one_name_is_a_new_picture_and_a_failure_is_told() =>
        Journey.Bare(reader =>
        {
            var card = new Node("Card").Spawn().Attach(new Box());
            string? inGallery = null;
            Assert.Equal(Screenshot.Result.Ok, Capture());
            // The new colour makes the two pictures differ, so unequal files show that the second
            // capture was saved beside the first.
            card.Color = Color.Black;
            Assert.Equal(Screenshot.Result.Ok, Capture());
            Assert.NotEqual(Saved("RVN_guest.png"), Saved("RVN_guest (2).png"));
            Assert.Equal(Path.Combine(reader.Pictures, "RVN_guest (2).png"), inGallery);

            reader.ExpectError(reader.Pictures);
            Directory.Delete(reader.Pictures, recursive: true);
            // A file with the folder's name keeps the folder from being made again, so saving has
            // to fail.
            File.WriteAllText(reader.Pictures, "in the way");
            Assert.Equal(Screenshot.Result.Failed, Capture());

            byte[] Saved(string name) => File.ReadAllBytes(Path.Combine(reader.Pictures, name));

            Screenshot.Result? Capture()
            {
                // The result stays null until the callback has run, which is what Until waits for.
                Screenshot.Result? result = null;
                Screenshot.Capture("RVN_guest", (outcome, _, where) => (result, inGallery) = (outcome, where));
                reader.Until(() => result is not null, within: 1.2).Step();
                return result;
            }
        });

    [Fact]
    public Task Ids_are_stable_and_unknown_facts_are_left_out() =>
        Journey.Bare(reader =>
        {
            Platform.Settings = new() { Keys = new() { ReferralMask = 0x0A1E50 } };
            // The id is combined with the mask by exclusive or and written in at least six hex
            // digits: 42 is 2A, and 50 xor 2A is 7A. For -1 all 32 bits are flipped, which gives
            // eight digits.
            Assert.Equal(["0A1E50", "0A1E7A", "FFF5E1AF"], ((int[])[0, 42, -1]).Select(Helper.EncodeReferralID));
            // Two calls must agree, and the id must have the form in which Guid writes itself.
            Assert.Equal(Guid.Parse(Helper.GetClientID()).ToString(), Helper.GetClientID());

            reader.Services.Device.Facts = new() { Name = "desk", ProcessorCount = 2 };
            // Only two facts are set. A missing text reads n/a, a missing number 0 and a missing
            // ability False.
            Assert.Contains("\nDevice\nName: desk\nType: n/a\nGraphic\n", DeviceInfo.GetInfo("7"));
            Assert.EndsWith("Count: 2\nFrequency: 0\nSupport\nAudio: False\nVibration: False", DeviceInfo.GetInfo("7"));
        });

    [Fact]
    public void Cut_outs_are_turned_into_canvas_units() =>
        Journey.InProcess(_ =>
        {
            // The canvas is half the screen's size. Left is 10 / 2 = 5, top (2400 - 20 - 2280) / 2
            // = 50, right (1080 - 10 - 1040) / 2 = 15 and bottom 20 / 2 = 10.
            var insets = SafeAreaComponent.Insets(
                new(10, 20, 1040, 2280),
                screen: new(1080, 2400),
                canvas: new(540, 1200)
            );
            Assert.Equal(new Edges(5, 50, 15, 10), insets);

            var expand = new Node("Bar").Spawn().Attach(new NotchExpand());
            expand.Apply(insets);
            Assert.Equal(new(Screen.Width, 50), expand.Node.Size);

            // Fill(8) starts with offsets of 8 and -8. Left becomes 8 + 5 = 13 and top -8 - 50 =
            // -58, while the sides not chosen stay. The second Apply must change nothing; adding
            // up would give 18 and -108.
            var shrink = new Node("Page").Fill(8).Spawn().Attach(new NotchShrink { Top = true, Left = true });
            shrink.Apply(insets);
            shrink.Apply(insets);
            Assert.Equal((new Vector2(13, 8), new Vector2(-8, -58)), (shrink.Node.OffsetMin, shrink.Node.OffsetMax));
        });
}
