using Talevo.Home.Switcher;
using Talevo.Shop.Mail;

namespace Talevo.Home;

// The mail tab and its badge.
public sealed partial class SceneHome
{
    UIMailPage mailPage => field ??= homeScreen.Widget<UIMailPage>(UIHomeScreen.Pages.Mail);

    bool ShowsMail => homeScreen.GetCurrentPage() == UIHomeScreen.Pages.Mail;

    // The question mark keeps to its word, so that it is never left alone on a line.
    void AskToDeleteReadMail() =>
        dialogBuilder.NewConfirmDialog(
            "แจ้งเตือน",
            "คุณ|ต้องการ|ที่|จะ|ลบ|จดหมาย|ที่|อ่าน|แล้ว|ทั้งหมด|ใช่|หรือไม่\u00A0?",
            () =>
            {
                // A mail made a favourite a moment ago must be spared.
                gameState.mailbox?.SendUpdateData();
                NetworkHelper.SendMailDeleteAll();
            },
            null,
            "ตกลง",
            "ยกเลิก"
        );

    void ListenForMail()
    {
        Listen(() => receiver.OnMailboxDataV2 += OnRecvMailData, () => receiver.OnMailboxDataV2 -= OnRecvMailData);
        Listen(
            () => receiver.OnMailDeleteData += OnRecvMailDelete,
            () => receiver.OnMailDeleteData -= OnRecvMailDelete
        );
    }

    void SetupMailPage()
    {
        mailPage.Setup(new(gameState.GetMailContentParam(dialogBuilder, resourceLoader), AskToDeleteReadMail));
        if (gameState.mailbox is null)
            UILoading.Show();
    }

    void OnRecvMailData(MailClientDataV2[] mails)
    {
        if (ShowsMail)
            mailPage.SetupContent(gameState.GetMailContentParam(dialogBuilder, resourceLoader));
        homeMenu.SetShowMailNotice(mails.Any(mail => gameState.mailbox?.Find(mail.id)?.WantsAttention == true));
    }

    void OnRecvMailDelete(uint[] ids)
    {
        if (ShowsMail)
            mailPage.RemoveContent(ids);
    }
}
