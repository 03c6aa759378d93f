/*
 * Leads the reader from the banner to the grid of special pictures and on to a picture's letter. A
 * tap on an unlocked picture asks the server for its letter, and the answer comes back later
 * through OnRecvGlobalCGMessage, which loads the picture before it shows the letter page.
 * ListenForMoments has to have run for that answer to arrive.
 */
using Talevo.Home.Collections;
using Talevo.Home.Header;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;
using Talevo.Shop.Mail;
using Talevo.Shop.Moments;

namespace Talevo.Home;

// The special pictures and their letters.
public sealed partial class SceneHome
{
    UIGlobalGallery globalGallery => homeScreen.Widget<UIGlobalGallery>(UIHomeScreen.Pages.GlobalGallery);

    UIGlobalGalleryMailMessage globalGalleryMail =>
        homeScreen.Widget<UIGlobalGalleryMailMessage>(UIHomeScreen.Pages.GlobalGalleryMail);

    public void OnSpecialMomentBannerPress()
    {
        var pictures = gameState.GetGlobalGalleryData();
        gameState.SetShowNoticeGlobalGallery(false);
        // First, because only a page that is showing can build its thumbnails.
        homeScreen.ShowPage(UIHomeScreen.Pages.GlobalGallery);
        // The caption counts the unlocked pictures against the whole collection: 3 unlocked of 12
        // gives "3/12".
        globalGallery.Setup(
            new(
                [.. pictures.Select(MomentOf)],
                "Special Moment",
                $"{pictures.Count(it => it.unlocked)}/{pictures.Count}"
            )
        );
    }

    /// <summary>
    /// The thumbnail's asset name is the picture's with a suffix: "lake" loads "lake_thumb".
    /// </summary>
    UIGallery2.GalleryParam MomentOf(GlobalGallery.GlobalGalleryItem item) =>
        new(
            item.unlocked,
            Premium: false,
            show =>
                gameState.GetStoryThumbnailCache().Get(item.image + "_thumb", StoryThumbnailCache.AssetType.CG, show),
            () =>
            {
                // A locked picture has no letter to show yet.
                if (item.unlocked)
                    NetworkHelper.SendRequestGlobalCGMessage((uint)item.id, (uint)item.msg_index);
            }
        );

    void BackToGlobalGallery()
    {
        // The grid is not set up again here, so it keeps the tiles from the last banner press.
        homeScreen.ShowPage(UIHomeScreen.Pages.GlobalGallery);
        homeHeader.SetPage(UIHomeHeader.Pages.Back);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
    }

    void ListenForMoments() =>
        Listen(
            () => receiver.OnGlobalCGMessage += OnRecvGlobalCGMessage,
            () => receiver.OnGlobalCGMessage -= OnRecvGlobalCGMessage
        );

    void OnRecvGlobalCGMessage(string image, string title, string message, string date, ulong mailType, string footer)
    {
        UILoading.Show();
        resourceLoader.LoadNovelCG(
            image,
            picture =>
            {
                // Closed before the check below, so that a scene that has gone while the picture
                // loaded does not leave the loading screen up.
                UILoading.Close();
                if (!IsAlive)
                    return;

                // The way back leads to the gallery, also from a letter that comes unasked.
                if (
                    homeScreen.GetCurrentPage()
                    is not (UIHomeScreen.Pages.GlobalGallery or UIHomeScreen.Pages.GlobalGalleryMail)
                )
                    OnSpecialMomentBannerPress();
                // Comes after the gallery was shown above, if it was, so the letter ends up as the
                // current page.
                homeScreen.ShowPage(UIHomeScreen.Pages.GlobalGalleryMail);
                var type = (MailData.MailType)mailType;
                globalGalleryMail.Setup(
                    picture,
                    () => UIMailImageContent.Zoom(picture),
                    title,
                    date,
                    type,
                    message,
                    footer
                );
            }
        );
    }
}
