/*
 * Turns server mail records into MailData objects, one for one and in the same order, and a mail's
 * three marks back into an update record.
 */
namespace Talevo.Shop.Mail;

/// <summary>Converts between mails and their wire records.</summary>
public static class MailUtility
{
    public static MailData[] ConvertPacketDataToMailData(MailClientDataV2[] datas) =>
        Array.ConvertAll(datas, data => new MailData(data));

    /// <summary>
    /// The marks travel as 1u or 0, next to the id of the mail they belong to.
    /// </summary>
    public static MailUpdateStateData ConvertToState(MailData mail) =>
        new()
        {
            id = mail.Id,
            state = new()
            {
                is_claimed = mail.IsClaim ? 1u : 0,
                is_favorite = mail.IsFavorite ? 1u : 0,
                is_read = mail.IsRead ? 1u : 0,
            },
        };
}
