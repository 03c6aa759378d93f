/*
 * Covers the profile editor and the gender poll. The editor's journeys check validation, what is
 * saved and still there after a restart, and that leaving by any tried way discards the changes.
 * The poll's journeys push server messages by hand, since it appears only once the newcomer's
 * recommendation has come as well, and count the votes that arrive. Edit opens the editor, and
 * AssertEdited compares the page with the two constants.
 */
using Talevo.Account.Profile;
using Talevo.Protocol.Server;
using Talevo.Tests.Home;

namespace Talevo.Tests.Account.Profile;

public sealed class ProfileEditTests
{
    /// <summary>
    /// Longer than the 24 characters a name may have, so typing it shows the cut; AssertEdited
    /// expects the first 24.
    /// </summary>
    const string LongName = "น้ำฝนผู้รักการอ่านนิยายยามดึก";
    /// <summary>
    /// The tags must come back as plain text rather than formatting. The emoji takes two UTF-16
    /// units, so the counter has to agree with string.Length.
    /// </summary>
    const string Introduction = "ชอบอ่านนิยายแชตก่อนนอน <b>ทุกคืน</b> 💖";

    [Fact]
    public Task An_edit_is_checked_shown_and_kept_over_a_restart() =>
        Journey.Run([
            reader =>
            {
                var editor = Edit(reader.SignInAsGuest().OpenProfile());
                reader.Tap(editor.avatarParent.Children[0]).Screenshot("profile/edit-1");
                // Tapping the first avatar changes nothing on a fresh profile, so there is nothing
                // to apply.
                Assert.False(editor.apply.Button.Interactable);

                reader
                    .Tap(editor.avatarParent.Children[3])
                    .Tap(editor.apply)
                    .Sees("กรุณากรอกแนะนำตัว")
                    .Tap("ตกลง")
                    .Pass(0.5);
                // The introduction is still empty here, yet the next message is about the name:
                // the name is checked first.
                reader.Tap(editor.username).Press(Key.A, control: true).Press(Key.Backspace).Sees("0/24");
                reader.Tap(editor.apply).Sees("กรุณากรอกชื่อโปรไฟล์").Tap("ตกลง").Pass(0.5);
                Assert.Empty(reader.Sandbox.Received<UserProfile>());

                reader.Host.Clipboard = Introduction;
                reader
                    .Type(LongName, into: "NameField")
                    .Sees("24/24")
                    .Tap(editor.introduce)
                    .Press(Key.V, control: true);
                reader
                    .Sees($"{Introduction.Length}/180")
                    .Screenshot("profile/edit-2")
                    .Tap(editor.apply)
                    .Pass(1)
                    .Screenshot("profile/edit-3");
                AssertEdited(reader);
                // The events come in a fixed order, name, introduction, avatar and then save,
                // although the avatar was chosen first.
                Assert.Equal(
                    ["change_name", "change_bio", "change_avatar", "save_edit_profile"],
                    reader.Events().TakeLast(4)
                );

                // Only the avatar differs this time, so no event for the name or the introduction
                // may appear between opening and saving.
                reader.Tap(Edit(reader).avatarParent.Children[5]).Tap(editor.apply).Pass(1);
                Assert.Equal(["edit_profile", "change_avatar", "save_edit_profile"], reader.Events().TakeLast(3));
                // Goes back to the avatar at index 3, the rabbit, which the check after the
                // restart expects.
                reader.Tap(Edit(reader).avatarParent.Children[3]).Tap(editor.apply).Pass(1).Back().DoesNotSee("UID");
            },
            reader => AssertEdited(reader.WithoutOnboarding().GetsSignedIn().OpenProfile()),
        ]);

    [Fact]
    public Task Every_way_out_of_the_editor_drops_the_edit_and_its_back_key_entry() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenProfile();
            var header = reader.Find<UIHomeHeader>();
            // The back key and the header's button are tried in turn. On the second pass, the
            // disabled apply button also shows that the avatar picked in the first was dropped.
            foreach (var leave in (Func<Reader>[])[reader.Back, () => reader.Tap(header.back)])
            {
                var editor = Edit(reader);
                Assert.False(editor.apply.Button.Interactable);
                reader.Tap(editor.avatarParent.Children[2]);
                leave().Sees($"UID : {reader.Id}").Pass(1);
                Assert.False(editor.Node.IsLive);
            }

            Edit(reader);
            reader.Tap(header.ticketButton).Tap("ซื้อตั๋วเพิ่ม").Pass(1).Screenshot("profile/edit-4");
            Assert.Equal(UIHomeScreen.Pages.Shop, reader.Find<UIHomeScreen>().GetCurrentPage());
            // Back must ask about quitting at once; an entry left over from the editor would
            // swallow this key press.
            reader.Back().Sees("ต้องการออกจากเกมหรือไม่").Tap("ยกเลิก").ShowsPage(UIHomeScreen.Pages.Shop);
            reader.OpenProfile().DoesNotSee("แก้ไขโปรไฟล์");
            Assert.Empty(reader.Sandbox.Received<UserProfile>());
        });

    [Theory]
    [InlineData("ผู้ชาย", "male")]
    [InlineData("ผู้หญิง", "female")]
    public Task The_gender_poll_is_put_to_a_newcomer_once(string answer, string vote) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.Push(Responses.ShowGenderPoll());
            // A poll alone shows nothing. Once the recommendation has come, the second poll
            // appears, and a third, pushed after the answer, is ignored.
            reader.Pass(1).DoesNotSee(answer, within: 0).Sandbox.Push(Responses.ShowNewbieRecommendStory([]));
            reader.Sandbox.Push(Responses.ShowGenderPoll());
            reader
                .Sees(answer)
                .Pass(0.5)
                .Screenshot("profile/gender-poll")
                .Tap(answer)
                .DoesNotSee(answer)
                .Sandbox.Push(Responses.ShowGenderPoll());
            reader.Pass(1).DoesNotSee(answer, within: 0);
            Assert.Equal(vote, Assert.Single(reader.Sandbox.Received<VoteGenderPoll>()).choose);
        });

    // The device never asks again, so a vote lost with the line would be lost for good.
    [Fact]
    public Task A_gender_vote_sent_into_a_line_that_drops_reaches_the_server_once_the_reader_is_back() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().Sandbox.Push(Responses.ShowNewbieRecommendStory([]));
            reader.Sandbox.Push(Responses.ShowGenderPoll());
            // Armed only when the poll is on the screen, so that the tap's vote is the message
            // that meets the drop.
            reader.Sees("ผู้หญิง").Pass(0.5).Sandbox.DropConnectionBefore<VoteGenderPoll>();
            reader.Tap("ผู้หญิง").GetsSignedIn();
            // The sandbox also records the vote it dropped, so the lost one and its repeat make
            // two. The extra wait would let a wrong third one show up.
            reader.Until(() => Votes(reader).Count == 2, what: "the vote sent again").Pass(3);
            Assert.Equal(["female", "female"], Votes(reader).Select(it => it.choose));
            reader.DoesNotSee("ผู้หญิง");

            static IReadOnlyList<VoteGenderPoll> Votes(Reader reader) => reader.Sandbox.Received<VoteGenderPoll>();
        });

    static UIProfileEdit Edit(Reader reader) => reader.Tap("EditButton").Pass(0.5).Find<UIProfileEdit>();

    static void AssertEdited(Reader reader)
    {
        var page = reader.ProfilePage;
        Assert.Equal((LongName[..24], Introduction), (page.username.Text, page.introduce.Text));
        Assert.Contains("rabbit", page.avatar.GetImage().Sprite!.Name);
    }
}
