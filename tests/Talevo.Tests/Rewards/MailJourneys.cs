/*
 * Plays a guest through the mail page and compares three views of the same mail: the cards on the
 * screen, the app's own mailbox, and what the sandbox server received or keeps. Mail and wallets
 * are arranged by the guest's id at sign-in, or changed later through the sandbox while the app
 * runs. Read and favourite marks are not sent at once but gathered and uploaded as MailUpdateState
 * after a delay, so the lengths of the waits decide whether a mark is still held or already sent.
 * The later tests break the connection at chosen points of that upload, or let a claim fail, and
 * check what is left after the next sign-in.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Rewards;
using Talevo.Sandbox.Topics;
using Talevo.Shop.Mail;
using Talevo.UI.Dialogs.Bodies;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Rewards;

public sealed class MailJourneys
{
    /// <summary>
    /// Titles of the two mails that a new guest finds. This one carries a reward of 20 free
    /// diamonds, on which the sums below rest.
    /// </summary>
    const string Welcome = "ยินดีต้อนรับสู่ทาเลโว";
    const string Tips = "เคล็ดลับอ่านฟรีทุกวัน";

    [Fact]
    public Task The_welcome_mail_expands_zooms_pays_and_leads_to_its_story() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail().Screenshot("mail/list");
            Assert.Equal([Welcome, Tips], Titles(reader));
            var card = reader.Showing<UIMailContent>(Welcome);
            reader.Tap("ดีใจที่ได้เจอกัน").Sees("ย่อ").Pass(0.5).Screenshot("mail/expanded");
            reader.Tap("Entries/Picture(Clone)").Find<UIZoomImage>();
            // Back must close the zoomed picture alone; the card is still used afterwards.
            reader.Pass(0.3).Back().Pass(0.5);
            Assert.Null(Scenes.Find<UIZoomImage>());
            // Expanding the mail has not cleared its notice, as the reward is still unclaimed.
            Assert.True(card.notice.Active);

            reader.Tap(card.claimRewardBtn).Sees("รับแล้ว").Until(() => !UILoading.IsShown);
            Assert.Equal((70u, 12u), (reader.Holds(Currency.FreeDiamond), reader.Holds(Currency.Ticket)));
            reader.Pass(2.5);
            Assert.False(reader.State.mailbox!.WantsAttention);

            // Scrolling comes first, because the rectangle is in screen coordinates and would be
            // out of date after it. The tap then goes to a point measured from the text's corner.
            var text = reader.ScrollTo("ลองเรื่องนี้ดูสิ").Find("ลองเรื่องนี้ดูสิ").ScreenRect;
            reader.TapAt(text.Min + new Vector2(100, 28)).DoesNotSee(Welcome).Sees("หวานน้อย แต่รักมาก");
            Assert.Equal(Samples.Chat, reader.Sandbox.Received<RequestStory>()[^1].story_id);
        });

    [Fact]
    public Task Deleting_spares_unclaimed_mail_and_a_favourite_marked_a_moment_ago() =>
        Journey.Run(reader =>
        {
            // The extra letter has one line and nothing to claim, so it is the only mail that the
            // first deletion may take.
            reader.SignInAsGuest(arrange: id => Deliver(reader, id, new("ข่าว", [Letter.Text("สั้น")], [])));
            // The 2.5 seconds outlast the two-second delay of the marks, so those made by opening
            // the page are gone before the favourite is set.
            var page = reader.OpenMail().Pass(2.5).Find<UIMailPage>();
            var tips = reader.Showing<UIMailContent>(Tips);
            // Deleting follows the favourite without a wait, so its mark has not gone up by its
            // own delay. The deletion must spare the mail all the same.
            reader.Tap(tips.favoriteButton).Tap(page.deleteAllBtn).Screenshot("mail/delete").Agree().DoesNotSee("สั้น");
            Assert.Equal([Welcome, Tips], Titles(reader));
            // An unclaimed mail and a favourite are left, neither of which can be deleted.
            Assert.False(page.deleteAllBtn.Button.Interactable);

            // The second tap takes the favourite off again and the claim settles the welcome mail,
            // so now both can go.
            reader.Tap(tips.favoriteButton).Tap(page.claimAllBtn).Pass(2.5).Tap(page.deleteAllBtn).Agree();
            reader.Sees("ยังไม่มีจดหมาย").Screenshot("mail/empty");
            Assert.False(page.deleteAllBtn.Button.Interactable || page.claimAllBtn.Button.Interactable);
        });

    [Fact]
    public Task After_a_deletion_delete_all_is_offered_for_what_can_still_be_deleted() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id => Deliver(reader, id, new("ข่าว", [Letter.Text("สั้น")], [])));
            var page = reader.OpenMail().Find<UIMailPage>();
            reader.Tap(reader.Showing<UIMailContent>(Tips).favoriteButton).Pass(2.5);
            // The id comes from the app's mailbox, as this deletion is pushed by the server and
            // not asked for on the page.
            var welcome = reader.State.mailbox!.GetMailData().Single(mail => mail.Title == Welcome).Id;

            // What is left is a favourite, and a read mail that can go.
            reader.Sandbox.Push(Responses.MailDeleteData([welcome]));
            reader.DoesNotSee(Welcome).Until(() => page.deleteAllBtn.Button.Interactable);
            // The welcome mail was the only one with something to claim.
            Assert.False(page.claimAllBtn.Button.Interactable);
        });

    [Fact]
    public Task Every_entry_can_be_reached_and_expired_mail_leaves_the_page() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id =>
            {
                // This mail lives for five minutes; the poem below is given no lifetime and has to
                // outlast it.
                Deliver(
                    reader,
                    id,
                    new("สองย่อหน้า", [Letter.Text("ย่อหน้าแรก"), Letter.Text("ย่อหน้าหลัง")], []),
                    TimeSpan.FromMinutes(5)
                );
                // Five lines are more than the folded card shows, which gives the heights
                // something to differ by.
                Deliver(reader, id, new("กลอน", [Letter.Text("หนึ่ง\nสอง\nสาม\nสี่\nห้า")], []));
            });
            var poem = reader.OpenMail().Screenshot("mail/folded").Showing<UIMailContent>("กลอน").contentParent;
            var folded = poem.Height;
            reader.Tap("กลอน").DoesNotSee("ย่อหน้าหลัง").Tap("ย่อหน้าแรก").Sees("ย่อหน้าหลัง");
            // Folded, the poem shows three of its five lines, so unfolding multiplies the height
            // by 5/3. The tolerance takes up rounding in the layout.
            Assert.Equal(folded * 5 / 3, poem.Height, tolerance: 2);

            // Six minutes away is one more than the first mail's lifetime.
            reader.Tap("หน้าแรก").Pass(1).ComeBackAfter(TimeSpan.FromMinutes(6)).OpenMail();
            Assert.Equal(["กลอน", Welcome, Tips], Titles(reader));
            // The poem was left unfolded; the page opened anew shows it folded again.
            Assert.Equal(folded, poem.Height);
        });

    [Fact]
    public Task Diamonds_over_the_capacity_wait_until_an_ad_has_extended_it() =>
        Journey.Run(reader =>
        {
            // 290 and the mail's 20 make 310, which is over the capacity at first but fits within
            // the 350 that the ad brings.
            reader.SignInAsGuest(arrange: id =>
                reader.Sandbox.With<Wallets>(it => it.Set(id, Currency.FreeDiamond, 290))
            );
            var claim = reader.OpenMail().Showing<UIMailContent>(Welcome).claimRewardBtn;
            reader.Tap(claim).Sees("ขยายจำนวนเพชรจากระบบ").Pass(0.5).Screenshot("mail/limit");
            reader.Tap(reader.Find<UIFreeDiamondReachLimit>().extendBtn).WatchAd();
            // The app stopped the claim itself: the server has not been asked yet, and watching
            // the ad did not send it either.
            Assert.Empty(reader.Sandbox.Received<MailClaimReward>());
            // The app judges the claim by its own copy of the wallet, so the new capacity has to
            // arrive there before the second tap.
            reader.Until(() => reader.State.GetWallet().GetFreeDiamond()!.Capacity == 350).Pass(1);
            // However many messages are open, they are all agreed to, so that none covers the
            // claim button.
            while (reader.CanSee("ตกลง"))
                reader.Agree();
            reader.Tap(claim).Sees("รับแล้ว");
            Assert.Equal(310u, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task With_the_capacity_extended_all_it_can_be_a_claim_over_it_is_only_explained() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id =>
            {
                // 390 and 20 make 410. The two ads below use up the extensions, so the dialog must
                // explain the limit without offering another.
                reader.Sandbox.With<Wallets>(it => it.Set(id, Currency.FreeDiamond, 390));
                reader.Sandbox.Raise(new AdWatched(id, "extend_diamond_free_cap"));
                reader.Sandbox.Raise(new AdWatched(id, "extend_diamond_free_cap"));
            });
            reader.Tap(reader.OpenMail().Showing<UIMailContent>(Welcome).claimRewardBtn);
            reader.Sees("เพชรจากระบบของคุณถึงขีดจำกัดแล้ว").DoesNotSee("ขยายจำนวนเพชรจากระบบ").Agree();
            Assert.Empty(reader.Sandbox.Received<MailClaimReward>());
        });

    [Fact]
    public Task A_locked_wallet_leaves_the_claim_to_the_server() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest(arrange: id => reader.Sandbox.With<Wallets>(it => it.SetLocked(id, true)));
            // Raised while the page is open, so the gift mail has to appear on it without a
            // reload.
            reader.OpenMail().Sandbox.Raise(new AccountBound(reader.Id));
            reader.Tap(reader.Showing<UIMailContent>("ของขวัญผูกบัญชี").claimRewardBtn).Sees("รับแล้ว");
            // The reward arrived, so the app did not hold the claim back on account of the
            // wallet's lock.
            Assert.Equal(70u, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task Marks_go_up_two_seconds_after_the_last_and_at_most_fifteen_after_the_first() =>
        Journey.Run(reader =>
        {
            var box = reader.SignInAsGuest().State.mailbox!;
            var mail = box.GetMailData()[0];
            var uploads = new List<int>();
            // The mail is changed every 0.97 seconds, so two quiet seconds never pass and only the
            // limit of fifteen can cause an upload.
            for (var second = 0; second < 20; second++)
            {
                mail.SetIsFavorite(second == 19);
                box.UpdateData(mail);
                uploads.Add(reader.Pass(0.97).Sandbox.Received<MailUpdateState>().Count);
            }
            // Entry n is counted after (n + 1) × 0.97 seconds: entry 14 at 14.55 is too early,
            // entry 15 at 15.52 is the first past fifteen. The changes after that upload are still
            // held at the end.
            Assert.Equal((15, 1), (uploads.IndexOf(1), uploads[^1]));
            // The last change is 0.97 + 1.2 = 2.17 seconds old by now, just over the two seconds.
            var last = reader.Pass(1.2).Sandbox.Received<MailUpdateState>()[1];
            // Several changes to one mail go up as a single state, the latest; only the twentieth
            // made it a favourite.
            Assert.Equal(1u, Assert.Single(last.states).state.is_favorite);

            reader.LogOut();
            Assert.True(reader.State is { mailbox: null, dailyLogin: null, globalGallery.cgs: [] });
            Assert.Null(reader.State.GetMissionContainer());
        });

    [Fact]
    public Task A_favourite_tapped_just_before_the_server_goes_away_is_kept_there_after_the_reconnect() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            // Half a second is less than the delay, so the server stops while the mark is still
            // held.
            reader.Tap(reader.Showing<UIMailContent>(Tips).favoriteButton).Pass(0.5);
            reader.Sandbox.StopGame();
            // Five seconds without a server let the upload fall due with nowhere to go; it must be
            // kept, not dropped.
            reader.Pass(5).Sandbox.StartGame();
            reader.GetsSignedIn().Until(() => reader.Sandbox.Received<MailUpdateState>().Count > 0).Pass(1);
            // One request with one state: the outage neither lost the mark nor sent it twice.
            var sent = Assert.Single(Assert.Single(reader.Sandbox.Received<MailUpdateState>()).states);
            Assert.Equal(1u, sent.state.is_favorite);

            // A new mail brings the whole box as the server keeps it.
            Deliver(reader, reader.Id, new("ข่าว", [Letter.Text("สั้น")], []));
            reader.OpenMail().Sees("ข่าว");
            Assert.True(reader.State.mailbox!.Find(sent.id)!.IsFavorite);
            Assert.Equal(1, reader.Showing<UIMailContent>(Tips).favoriteIconSelecter.GetSelectPage());
        });

    /// <summary>
    /// The ways in which the line dies around the upload of a mark.
    /// </summary>
    public enum Cut
    {
        AtOnce,
        /// <summary>
        /// The server has the mark but the app cannot know it, so the mark is sent again and has to
        /// leave the mail a favourite.
        /// </summary>
        AfterItTookEffect,
        /// <summary>
        /// The connection stays open but nothing is read or answered any more.
        /// </summary>
        HalfOpen,
        OnTheSignInAfterAnOutage,
    }

    // The mark stays held until the server has shown that it read it; sent twice, it does not undo itself.
    [Theory]
    [InlineData(Cut.AtOnce)]
    [InlineData(Cut.AfterItTookEffect)]
    [InlineData(Cut.HalfOpen)]
    [InlineData(Cut.OnTheSignInAfterAnOutage)]
    public Task A_favourite_sent_into_a_line_that_dies_reaches_the_server_once_the_reader_is_back(Cut cut) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            var id = reader.State.mailbox!.GetMailData().Single(mail => mail.Title == Tips).Id;
            // Set up before the tap, because the arrival of the upload itself triggers the drop.
            if (cut == Cut.AtOnce)
                reader.Sandbox.DropConnectionBefore<MailUpdateState>();
            if (cut == Cut.AfterItTookEffect)
                reader.Sandbox.DropConnectionAfter<MailUpdateState>();
            reader.Tap(reader.Showing<UIMailContent>(Tips).favoriteButton);
            // Comes after the tap but before the two-second delay ends, so the upload goes into a
            // line that is already silent.
            if (cut == Cut.HalfOpen)
                reader.Sandbox.FallSilent();
            if (cut == Cut.OnTheSignInAfterAnOutage)
            {
                reader.Pass(0.5).Sandbox.StopGame();
                // Set up while the server is down, so it strikes the upload that follows the first
                // sign-in, and a second one is needed.
                reader.Pass(5).Sandbox.DropConnectionBefore<MailUpdateState>();
                reader.Sandbox.StartGame();
            }

            // A half-open line loses what it is sent unread; the others read it, whether or not it took effect.
            var reads = cut == Cut.HalfOpen ? 1 : 2;
            reader.GetsSignedIn();
            reader.Until(
                () => reader.Sandbox.Received<MailUpdateState>().Count >= reads && IsFavourite(reader, id),
                what: "the favourite on the server"
            );
            // Longer than the two-second delay, so a mark that was still held would be sent again
            // and raise the count.
            reader.Pass(3);
            Assert.Equal(reads, reader.Sandbox.Received<MailUpdateState>().Count);
            Assert.True(IsFavourite(reader, id));

            // A new mail brings the whole box as the server keeps it.
            Deliver(reader, reader.Id, new("ข่าว", [Letter.Text("สั้น")], []));
            reader.OpenMail().Sees("ข่าว");
            Assert.True(reader.State.mailbox!.Find(id)!.IsFavorite);
            Assert.Equal(1, reader.Showing<UIMailContent>(Tips).favoriteIconSelecter.GetSelectPage());
        });

    [Fact]
    public Task A_mark_held_while_offline_never_reaches_the_server_under_the_next_reader() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            reader.Tap(reader.Showing<UIMailContent>(Tips).favoriteButton).Pass(0.5);
            reader.Sandbox.StopGame();
            // The outage outlasts the delay, so the mark is overdue when the reader's data is
            // cleared.
            reader.Pass(3).Game.ClearDataAndSendToLogin();
            // The server returns only once the login page is reached, so the old reader cannot
            // sign in again and deliver the mark.
            reader.Reaches("Login").Sandbox.StartGame();
            reader.SignInAsNewGuest().Pass(3);
            Assert.Empty(reader.Sandbox.Received<MailUpdateState>());
        });

    [Fact]
    public Task A_claim_whose_handler_fails_is_told_and_can_be_tried_again() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail().ExpectError("MailClaimReward failed");
            // Noted before the failure, to compare the server's wallet with afterwards.
            var (id, diamonds) = (reader.Id, reader.Holds(Currency.FreeDiamond));
            reader.Sandbox.FailNext<MailClaimReward>();
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn);
            reader.Sees("พบข้อผิดพบพลาดที่ระบุไม่ได้").Screenshot("mail/claim-failed");
            Assert.False(UILoading.IsShown);
            // Read from the server's wallet and not from the app: a claim whose handler failed
            // must have paid nothing.
            Assert.Equal(diamonds, reader.Sandbox.With((Wallets it) => it.Amount(id, Currency.FreeDiamond)));

            reader.Tap("ลองใหม่").GetsSignedIn().OpenMail();
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn).Sees("รับแล้ว");
            reader.Until(() => !UILoading.IsShown);
            // Exactly one reward, although the claim was sent twice.
            Assert.Equal(diamonds + 20, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task A_claim_left_unanswered_outlasts_other_mail_and_ends_with_a_message() =>
        Journey.Run(reader =>
        {
            // With no responses given, the claim is received but gets no answer.
            reader.SignInAsGuest().OpenMail().Sandbox.AnswerNext<MailClaimReward>();
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn).Pass(1);
            Deliver(reader, reader.Id, new("ข่าว", [Letter.Text("สั้น")], []));
            // The new mail changes the mailbox while the claim is waiting, which must not end the
            // wait or take the loading overlay away.
            reader.Until(() => reader.State.mailbox!.GetMailData().Any(mail => mail.Title == "ข่าว")).Pass(1);
            Assert.True(UILoading.IsShown);

            reader.Sees("หมดเวลาการเชื่อมต่อ").Screenshot("mail/claim-unanswered");
            Assert.False(UILoading.IsShown);
            reader.Tap("ลองใหม่").GetsSignedIn();
        });

    /// <summary>
    /// Asks the server's mailboxes, so it tells whether a mark has taken effect there, whatever the
    /// app shows.
    /// </summary>
    static bool IsFavourite(Reader reader, uint id) => reader.Sandbox.With((Mailboxes it) => it.IsFavourite(id));

    static void Deliver(Reader reader, uint id, Letter letter, TimeSpan? life = null) =>
        reader.Sandbox.With<Mailboxes>(it => it.Deliver(id, letter, life));

    /// <summary>
    /// Reads the cards in the order of the page's nodes, so comparing titles checks the order of
    /// the mail as well as which mails are there.
    /// </summary>
    static string[] Titles(Reader reader) =>
        [.. reader.Find<UIMailPage>().Node.AllInChildren<UIMailContent>().Select(card => card.headerText.text)];
}
