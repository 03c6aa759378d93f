using Talevo.Net;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Shop.Mail;
using Talevo.UI.Dialogs;
using Talevo.UI.Overlays;

namespace Talevo.Tests.Rewards;

/// <summary>A claim whose answer is late, lost or refused: the reader is told once, and only what is true.</summary>
public sealed class ClaimFailureJourneys
{
    const string Welcome = "ยินดีต้อนรับสู่ทาเลโว";
    const string NoAnswer = "หมดเวลาการเชื่อมต่อ";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public Task A_server_that_falls_silent_during_a_claim_is_told_of_once_and_the_claim_is_paid_once(bool thenStops) =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            var diamonds = reader.Holds(Currency.FreeDiamond);
            reader.Sandbox.Freeze();
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn);
            if (thenStops)
            {
                // The heartbeat has moved to a new connection by now, which the stop takes away again.
                reader.Pass(12).Sandbox.StopGame();
            }
            var most = 0;
            for (var second = 0; second < 30; second++)
                most = Math.Max(most, reader.Pass(1).FailureDialogs());
            reader.Screenshot($"mail/claim-silent-{thenStops}");
            Assert.Equal((1, 1), (most, reader.FailureDialogs()));

            reader.Sandbox.StartGame();
            reader.Sandbox.Thaw();
            // The claim's wait told of the silence, and the attempt under way signs in once the server answers; the
            // heartbeat told of the connection that it could not make again.
            if (thenStops)
                reader.Tap("ลองใหม่");
            reader.GetsSignedIn().Reaches("Home").Pass(3);
            Assert.Equal(0, reader.FailureDialogs());
            Assert.Equal(diamonds + 20, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task A_sign_in_that_succeeds_takes_away_the_time_out_that_it_made_untrue() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            var diamonds = reader.Holds(Currency.FreeDiamond);
            reader.Sandbox.Freeze();
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn);
            reader.Sees(NoAnswer).Pass(1).Sandbox.Thaw();
            reader.GetsSignedIn().Reaches("Home").DoesNotSee(NoAnswer).Pass(3);
            Assert.Equal(0, reader.FailureDialogs());
            Assert.Equal(diamonds + 20, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task An_answer_after_the_time_out_takes_the_time_out_away_and_shows_the_claim() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest().OpenMail();
            var diamonds = reader.Holds(Currency.FreeDiamond);
            reader.Sandbox.DelayNext<MailClaimReward>();
            var card = reader.Showing<UIMailContent>(Welcome);
            reader.Tap(card.claimRewardBtn).Pass(20.5).Sees(NoAnswer);
            reader.Pass(0.5).Sandbox.AnswerDelayed();
            reader.DoesNotSee(NoAnswer).Sees("รับแล้ว").Screenshot("mail/claim-late");
            Assert.Equal(0, reader.FailureDialogs());
            Assert.False(card.CanClaim || UILoading.IsShown);
            Assert.Equal(diamonds + 20, reader.Holds(Currency.FreeDiamond));
        });

    [Fact]
    public Task A_refused_claim_is_no_longer_taken_for_claimed_and_can_be_tried_again() =>
        Journey.Run(reader =>
        {
            const string refusal = "ยัง|รับ|ไม่|ได้";
            // The marks of what was read go up first, so that no later box tells the app what the mail is.
            reader
                .SignInAsGuest()
                .OpenMail()
                .Until(() => reader.Sandbox.Received<MailUpdateState>().Count > 0)
                .Pass(1);
            var diamonds = reader.Holds(Currency.FreeDiamond);
            reader.Sandbox.AnswerNext<MailClaimReward>(Responses.Dialog(0, "แจ้งเตือน", refusal));
            reader.Tap(reader.Showing<UIMailContent>(Welcome).claimRewardBtn).Sees("ยังรับไม่ได้").Agree();
            Assert.False(UILoading.IsShown);

            // The page is built again from what the app keeps of the mail.
            reader.Tap("หน้าแรก").Pass(1).OpenMail();
            var card = reader.Showing<UIMailContent>(Welcome);
            Assert.True(card.CanClaim);
            Assert.True(card.notice.Active);
            reader.Tap(card.claimRewardBtn).Sees("รับแล้ว").Until(() => !UILoading.IsShown);
            Assert.Equal(diamonds + 20, reader.Holds(Currency.FreeDiamond));
        });
}

static class FailureDialogSteps
{
    extension(Reader reader)
    {
        /// <summary>The dialogs open over the screen that are not the one of a connection being made.</summary>
        public int FailureDialogs() =>
            Scenes.All<UIDialogBase>().Count(dialog => dialog != Connecting.UI && dialog.IsOpenPopUp);
    }
}
