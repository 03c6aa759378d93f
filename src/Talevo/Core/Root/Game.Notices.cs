/*
 * SubscribeNotices ties server messages to handlers that pass them on to Firebase, pop-ups, the
 * in-app review, Preferences or a dialog. The news request outlasts its message: recvShowNews
 * keeps it while an IHoldsBackNews is present, and ShowRequestedNews acts on it when called. The
 * end of the reader's session clears the flag, so the next reader does not inherit the request.
 */
using System.Globalization;
using Talevo.Services.Store;

namespace Talevo.Core.Root;

// What the server asks the app to show, close, report or remember.
public sealed partial class Game
{
    /// <summary>Whether the server has asked for the news page, which a pop-up may have held back.</summary>
    bool recvShowNews;

    void SubscribeNotices(DelegateReceiver receiver)
    {
        receiver.OnFirebaseEvent += FirebaseHelper.OnRecvFirebaseEvent;
        receiver.OnFirebaseEventCustom += FirebaseHelper.OnRecvFirebaseEventCustom;
        receiver.OnOpenNoticeWindow += OnOpenNoticeWindow;
        receiver.OnCloseUIPopup += OnRecvCloseUIPopup;
        receiver.OnOpenInAppReview += InAppReview.ShowReviews;
        receiver.OnSetPlayerPrefValue += OnRecvSetPlayerPrefValue;
        receiver.OnBuyStoryAllEpisodeComplete += OnRecvBuyStoryAllEpisodeComplete;
    }

    static void OnRecvCloseUIPopup(string tag)
    {
        UILoading.Close();
        UIQueueShow.CloseUI(tag);
    }

    /// <summary>
    /// The type is matched without regard to case, and an unknown one is ignored. Numbers use the
    /// invariant culture, so "0.5" reads the same on a device with decimal commas. A malformed
    /// float is skipped, while int.Parse throws.
    /// </summary>
    static void OnRecvSetPlayerPrefValue(string key, string value, string valueType)
    {
        switch (valueType.ToLowerInvariant())
        {
            case "string":
                Preferences.SetString(key, value);
                break;
            case "int":
                Preferences.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            case "float" when float.TryParse(value, CultureInfo.InvariantCulture, out var number):
                Preferences.SetFloat(key, number);
                break;
        }
    }

    void OnOpenNoticeWindow()
    {
        recvShowNews = true;
        ReaderSession.ForgetOnEnd(ForgetNews);
        if (Scenes.Find<IHoldsBackNews>() is null)
            ShowRequestedNews();
    }

    void ForgetNews() => recvShowNews = false;

    void ShowRequestedNews()
    {
        if (recvShowNews)
            gameState.GetNews().AutoShow("th");
    }

    /// <summary>
    /// The story is requested from the dialog's callback, at Home as well as elsewhere; only the
    /// added sentence about returning to the main page depends on the scene.
    /// </summary>
    void OnRecvBuyStoryAllEpisodeComplete(ulong storyId) =>
        dialogBuilder.NewNoticeDialog(
            "ทำการซื้อตอนทั้งหมดเสร็จสิ้น" + (IsAtHome ? "" : " ระบบจะส่งผู้เล่นกลับหน้าหลัก"),
            "แจ้งเตือน",
            () => NetworkHelper.SendRequestStory((uint)storyId)
        );

    void OnRecvCSPMessage(string message, int count) => gameState.SetCSPMessageCount(count);
}
