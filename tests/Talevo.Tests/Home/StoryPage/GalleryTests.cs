/*
 * Checks the picture galleries of a story page, from buying a picture to paging through a long
 * list. The first test follows a guest through purchase, shortage and zoom, then pushes server
 * updates to run a gallery's unlock time out and close it. The second reuses one gallery instance
 * for a short and then a long list.
 */
using Talevo.Home.Collections;
using Talevo.Protocol.Server;
using Talevo.UI.Dialogs.Bodies;

namespace Talevo.Tests.Home.StoryPage;

public sealed class GalleryTests
{
    [Fact]
    public Task A_picture_is_bought_counted_and_opened() =>
        Journey.Run(reader =>
        {
            // The guest holds exactly the price of one picture, so the first purchase empties the
            // wallet and the second must be refused.
            reader.SignInAsGuest(diamonds: 25).OpenStoryPage(Samples.Novel).Tap("ใต้แสงจันทร์").Sees("ปลดล็อก").Pass(1);
            reader.Tap(Pictures()[1].unlockButton).Sees("ตำแหน่งที่ 2").Screenshot("story/unlock").Tap("ปลดเลย! 25");
            reader.Sees("1/5").Screenshot("story/gallery");
            Assert.Equal(0, reader.Game.GetGameState().GetWallet().GetDiamond());

            reader.Tap(Pictures()[0].unlockButton).Tap("ปลดเลย! 25").Sees("ไม่พอ").Back().Pass(1);
            reader.Tap(Pictures()[1].button).Find<UIZoomImage>();
            reader.Back().Pass(1).Back().Sees("ของที่ระลึก", "1/5", "เริ่มอ่าน");

            // A time_remain of 3 is short enough for the test to see both the running countdown
            // and the notice that replaces it.
            reader.Sandbox.Push(
                Responses.UpdateGalleryPreview(
                    "keepsakes",
                    new() { label = "keepsakes", count = 2 },
                    new() { unlockable = 1, time_remain = 3 }
                )
            );
            reader.Sees("2/3", "วิ.").Sees("หมดเวลาสำหรับการปลดล็อก").Screenshot("story/collections");

            reader.Tap("ของที่ระลึก").DoesNotSee("เรื่องย่อ").Sees("ปลดล็อก");
            reader.Sandbox.Push(Responses.GalleryData("keepsakes", [0], 1, [], [0, 1]));
            reader.DoesNotSee("ปลดล็อก").Screenshot("story/gallery-closed");
            Assert.Equal(2, reader.Sandbox.Received<GalleryData>().Count);

            // Looks the pictures up again on each call, so a test step does not hold on to rows
            // from before a purchase or a change of page.
            UIGalleryImage[] Pictures() => [.. reader.Find<UIGallery2>().galleryParent.AllInChildren<UIGalleryImage>()];
        });

    [Fact]
    public void A_large_gallery_after_a_small_one_loads_to_its_end() =>
        Journey.InProcess(reader =>
        {
            var gallery = Templates
                .Instantiate(UIHomeScreen.PagePath + nameof(UIHomeScreen.Pages.Gallery))
                .OnLayer(0)
                .Require<UIGallery2>();
            // Filling with 3 first leaves state behind that the fill with 40 has to reset. Only 24
            // rows exist at first, and scrolling must bring in the other 16.
            Show(3);
            Show(40);
            Assert.Equal(24, gallery.galleryParent.Children.Count);

            for (var turn = 0; turn < 12; turn++)
                reader.Scroll(20).Pass(1);
            Assert.Equal(40, gallery.galleryParent.Children.Count);

            void Show(int count)
            {
                gallery.Setup(
                    new([.. Enumerable.Repeat(new UIGallery2.GalleryParam(false, false, null, null), count)], "", "")
                );
                reader.Pass(1);
            }
        });
}
