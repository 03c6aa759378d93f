namespace Talevo.Shop.Mail;

/// <summary>The app's copy of the reader's mail, which reports read and favourite marks to the server in batches.</summary>
public sealed class MailBox
{
    /// <summary>Seconds of quiet after the last change before an upload.</summary>
    const float debounceTime = 2;

    /// <summary>Seconds after the first change of a burst by which it is uploaded anyway.</summary>
    const float flushTime = 15;

    readonly OrderedDictionary<uint, MailData> datas = [];
    readonly OrderedDictionary<uint, MailData> updatedData = [];
    readonly HeldRequest upload;

    /// <summary>The mail whose claim waits for the server's answer.</summary>
    uint? claiming;

    // The marks are kept until the server has shown that it read them: the line may go while they are on their way.
    public MailBox() => upload = new(Upload, updatedData.Clear);

    /// <summary>Whether the mail tab deserves its badge.</summary>
    public bool WantsAttention => GetMailData().Any(mail => mail.WantsAttention);

    public void SetData(MailData[] mails)
    {
        foreach (var mail in mails)
        {
            // Marks that have not reached the server yet are the reader's latest word on the mail.
            if (updatedData.GetValueOrDefault(mail.Id) is { } mine)
            {
                mail.SetIsFavorite(mine.IsFavorite);
                mail.SetRead(mail.IsRead || mine.IsRead);
                updatedData[mail.Id] = mail;
            }
            datas[mail.Id] = mail;
        }
    }

    public void RemoveDatas(uint[] ids) => Array.ForEach(ids, id => datas.Remove(id));

    public MailData? Find(uint id) => datas.GetValueOrDefault(id);

    /// <summary>The mails to show: a favourite outlives its expiry.</summary>
    public MailData[] GetMailData() =>
        [.. datas.Values.Where(mail => mail.IsFavorite || !mail.HaveLimitTime || mail.ExpireTime > Time.LocalNow)];

    /// <summary>Queues the mail's marks for upload.</summary>
    public void UpdateData(MailData mail)
    {
        updatedData[mail.Id] = mail;
        upload.Hold(debounceTime, flushTime);
    }

    public void AwaitClaim(uint id) => claiming = id;

    /// <summary>Whether the box just taken answers the claim that was awaited: the mail is claimed now, or gone.</summary>
    public bool SettleClaim()
    {
        if (claiming is not { } id || datas.GetValueOrDefault(id) is { IsClaim: false })
            return false;
        claiming = null;
        return true;
    }

    /// <summary>The server refused the claim: the mail is unclaimed, as the server last told, and nothing is awaited.</summary>
    public void ForgetClaim()
    {
        if (claiming is { } id)
            Find(id)?.SetIsClaim(false);
        claiming = null;
    }

    public void SendUpdateData() => upload.Send();

    public void DropUpdates()
    {
        upload.Drop();
        updatedData.Clear();
    }

    void Upload()
    {
        if (updatedData.Count == 0)
            return;
        NetworkHelper.SendMailUpdateState([.. updatedData.Values.Select(MailUtility.ConvertToState)]);
    }
}
