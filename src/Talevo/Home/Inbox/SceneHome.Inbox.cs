using Talevo.Home.Inbox;
using Talevo.Home.Menu;
using Talevo.Home.Switcher;

namespace Talevo.Home;

// One answer serves both the profile page, with its preview of the inbox, and the inbox's own page.
public sealed partial class SceneHome
{
    /// <summary>The next answer is for the inbox's own page.</summary>
    bool requestInboxMore;

    UIInboxMore inboxMore => homeScreen.Widget<UIInboxMore>(UIHomeScreen.Pages.Inbox);

    public void RequestInbox()
    {
        UILoading.Show();

        // The answer to an earlier see-all may have been lost with the connection.
        requestInboxMore = false;
        NetworkHelper.SendInboxRequest();
    }

    public void RequsetInboxMore()
    {
        UILoading.Show();
        requestInboxMore = true;
        NetworkHelper.SendInboxRequestMore();
    }

    void ListenForInbox()
    {
        Listen(
            () => receiver.OnInboxContentV3 += OnRecvInboxContent,
            () => receiver.OnInboxContentV3 -= OnRecvInboxContent
        );
        Listen(() => receiver.OnInboxUnread += OnRecvInboxUnread, () => receiver.OnInboxUnread -= OnRecvInboxUnread);
    }

    void OnRecvInboxUnread(uint count) => SetupHomeMenu();

    void OnRecvInboxContent(
        uint read_msg_id,
        InboxEntry[] content,
        StoryPreviewV3[] reading,
        StoryCategoryV3 favorite,
        StoryCategoryV3 ended
    )
    {
        var notices = Array.ConvertAll(content, it => InboxNotices.From(it, read_msg_id, database.GetCurrencyUnit));
        if (requestInboxMore)
        {
            ShowInbox(notices);
            return;
        }
        profileContent.SetupInbox(new(notices, RequsetInboxMore));
        SetupProfile(firstOpen: true, reading, favorite, ended);
    }

    void ShowInbox(UIInbox.MessageParam[] notices)
    {
        requestInboxMore = false;
        inboxMore.Setup(
            new([.. notices.Select(it => new UIInboxMore.MessageParam(it.TypeID, it.Message, it.Date, it.NewMessage))])
        );
        UILoading.Close();
        homeScreen.ShowPage(UIHomeScreen.Pages.Inbox);
        homeMenu.SetPage(UIHomeMenu.Pages.Hide);
        homeMenu.ActiveInboxMenu(false, true);
    }
}
