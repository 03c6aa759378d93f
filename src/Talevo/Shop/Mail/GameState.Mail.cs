using Talevo.Shop.Ads;
using Talevo.Shop.Dialogs;
using Talevo.Shop.Mail;

namespace Talevo.Core.State;

// The mailbox, and what a mail's card can do with it.
public sealed partial class GameState
{
    const string FreeDiamondCurrency = "diamond_free";

    /// <summary>Absent until the server has sent the mail.</summary>
    public MailBox? mailbox { get; private set; }

    public MailBox? GetMailbox() => mailbox;

    public void SetMailData(MailData[] datas)
    {
        (mailbox ??= new()).SetData(datas);
        ReaderSession.ForgetOnEnd(ClearMailbox);
    }

    public void RemoveMailDatas(uint[] ids) => mailbox?.RemoveDatas(ids);

    public void UpdateMailData(MailData data) => mailbox?.UpdateData(data);

    /// <summary>Marks still held have gone out with the close of the connection, or go with the reader.</summary>
    public void ClearMailbox()
    {
        mailbox?.DropUpdates();
        mailbox = null;
    }

    public UIMailContent.Param[] GetMailContentParam(DialogBuilder dialogBuilder, ResourceLoader resourceLoader) =>
        Array.ConvertAll(
            mailbox?.GetMailData() ?? [],
            mail => new UIMailContent.Param(
                mail.Type,
                mail.IsClaim,
                mail.IsFavorite,
                mail.IsRead,
                mail.Id,
                mail.Title,
                mail.Content,
                mail.CreatedTime,
                mail.Sender,
                mail.ExpireTime,
                mail.Rewards,
                claimReward: id => ClaimMail(id, dialogBuilder),
                onFavorite: (id, favorite) => MarkMail(id, it => it.SetIsFavorite(favorite)),
                onRead: id => MarkMail(id, it => it.SetRead(true)),
                resourceLoader
            )
        );

    // A card outlives the record that it was made from, so the mail is looked up afresh.
    void MarkMail(uint id, Action<MailData> mark)
    {
        if (mailbox?.Find(id) is not { } mail)
            return;
        mark(mail);
        UpdateMailData(mail);
    }

    void ClaimMail(uint id, DialogBuilder dialogBuilder)
    {
        if (mailbox?.Find(id) is not { } mail)
            return;

        // A locked wallet shows no free diamonds; the server decides then.
        if (
            mail.Rewards.FirstOrDefault(it => it.currency == FreeDiamondCurrency) is { } gift
            && wallet.GetFreeDiamond() is { } held
            && (long)held.Value + (int)gift.quantity > held.Capacity
        )
        {
            ShowFreeDiamondLimit(held, dialogBuilder);
            return;
        }
        mail.SetIsClaim(true);
        NetworkHelper.SendMailClaimReward(id);
        mailbox.AwaitClaim(id);
        UILoading.Show(onRefused: mailbox.ForgetClaim);
    }

    void ShowFreeDiamondLimit(CurrencyWithCapacity held, DialogBuilder dialogBuilder)
    {
        const string full =
            "เพชรจากระบบของคุณถึงขีดจำกัดแล้ว\r\nคุณสามารถรับเพิ่มได้เมื่อเพชรจากระบบ\r\nต่ำกว่าขีดจำกัด ";
        if (held.ExtendCount >= held.MaxExtendCount)
            dialogBuilder.NewNoticeDialog(full, "");
        else
            dialogBuilder.NewFreeDiamondLimitReachDialog(
                new(
                    extendCount: held.ExtendCount,
                    maxExtendCount: held.MaxExtendCount,
                    onInfo: () => dialogBuilder.NewMessageBubble(ExtendCapacityButton.Explanation),
                    onExtend: () => VideoAdsUtility.ShowVideoAdExtendDiamondFreeCap(this, dialogBuilder)
                )
            );
    }
}
