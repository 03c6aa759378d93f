/*
 * Shows one mail as a card and reports what the reader does with it. Setup must come first: it
 * stores the Param and builds the entries, countdown and rewards from it, while UpdateState later
 * replaces just the read, favourite and claimed marks. The current state lives in the mail record,
 * which is swapped for a changed copy, so CanClaim, CanDelete and the timer see the latest marks.
 * A mail is reported read when a card with nothing to unfold comes into view, or when the reader
 * expands or folds it.
 */
using Talevo.Shop.Dialogs;

namespace Talevo.Shop.Mail;

/// <summary>The card of one mail, folded to its first entry until the reader expands it.</summary>
public sealed class UIMailContent : Component
{
    /// <summary>
    /// Compared with line breaks, not with wrapped lines: a text with three breaks counts as four
    /// lines, and 4 &gt; 3 makes the card expandable.
    /// </summary>
    public const int FoldedLines = 3;

    public UIRichText headerText = null!;
    public PageSelecter iconSelecter = null!;
    public UIText createdTimeText = null!;
    public Node notice = null!;
    public ButtonManager favoriteButton = null!;
    public PageSelecter favoriteIconSelecter = null!;
    public Node contentParent = null!;
    public UIMailImageContent contentImageTemplate = null!;
    public UIMailMessageContent contentTextTemplate = null!;

    /// <summary>Limits the content's height while the card is folded.</summary>
    public LayoutSize contentLayoutElement = null!;
    public UIText senderText = null!;
    public CountdownTimerUI timer = null!;
    public UIText countdownTimeText = null!;
    public Node countdownField = null!;
    public UICurrencyWithAmount rewardTemplate = null!;
    public Node rewardParent = null!;
    public Node rewardField = null!;
    public ButtonManager claimRewardBtn = null!;
    public PageSelecter claimRewardPageSelecter = null!;
    public ButtonManager expandButton = null!;
    public PageSelecter expandTextSelecter = null!;

    Param mail = null!;
    bool isExpanding;
    bool canExpand;
    /// <summary>
    /// Armed by Setup and spent the first time the card's centre is on screen. While it is false,
    /// OnUpdate returns before it can reach a mail that is not set yet.
    /// </summary>
    bool checkVisible;

    public bool CanClaim => haveReward && !mail.isClaimed;
    public bool CanDelete => mail.isRead && !mail.isFavorite && !CanClaim;

    uint mailId => mail.id;
    bool haveReward => mail.rewards.Length > 0;

    /// <summary>
    /// Meant to run once for a card, since entries and rewards are added to their parents without
    /// clearing earlier ones. For a card it already holds, UIMailPage calls UpdateState instead.
    /// </summary>
    public void Setup(Param param)
    {
        (mail, checkVisible) = (param, true);
        headerText.SetMessage(mail.title);
        // A favourite shows the favourite icon whatever its type.
        iconSelecter.SetSelectPage((int)(mail.isFavorite ? MailData.MailType.Favorite : mail.type));
        createdTimeText.Text = mail.createdTime;
        senderText.Text = mail.sender;
        senderText.Node.Active = mail.sender != "";
        favoriteButton.AddAndReplaceListener(ToggleFavorite);
        SetupEntries();
        SetupCountdown();
        SetupRewards();
        ShowMarks();
    }

    public void UpdateState(bool isRead, bool isFavorite, bool isClaimed)
    {
        // Title, entries, countdown and rewards stay as Setup made them.
        mail = mail with { isRead = isRead, isFavorite = isFavorite, isClaimed = isClaimed };
        ShowMarks();
    }

    protected override void OnEnable()
    {
        // A card left expanded is folded when it is shown again. Before Setup isExpanding is
        // false, so a mail that is still null is not touched here.
        if (isExpanding)
            ToggleExpand();
    }

    protected override void OnUpdate()
    {
        if (!checkVisible || !new Rect(Vector2.Zero, Screen.Size).Contains(Node.ScreenRect.Center))
            return;
        // Spent even when the card can expand, because reading such a mail waits for the reader to
        // unfold it.
        checkVisible = false;
        if (!canExpand)
            Read();
    }

    /// <summary>
    /// Diamond is tested first, so a name holding both words counts as diamond; the token's name
    /// must match in full.
    /// </summary>
    static string IconOf(string currency) =>
        currency.Contains("diamond") ? "diamond"
        : currency.Contains("ticket") ? "ticket"
        : currency == "ads_token" ? "token"
        : "";

    void ShowMarks()
    {
        // A mail already read keeps its notice while a reward waits to be claimed.
        notice.Active = !mail.isRead || CanClaim;
        favoriteIconSelecter.SetSelectPage(mail.isFavorite ? 1 : 0);
        claimRewardBtn.Interatable(!mail.isClaimed);
        claimRewardPageSelecter.SetSelectPage(mail.isClaimed ? 1 : 0);
    }

    void SetupEntries()
    {
        canExpand = mail.content.Count > 1;
        // The |= operator calls AddEntry even once canExpand is true; a short-circuiting || would
        // leave the later entries out of the card.
        foreach (var entry in mail.content)
            canExpand |= AddEntry(entry);
        expandButton.AddAndReplaceListener(ToggleExpand);
        expandButton.Interatable(canExpand);
        ShowFolding();
    }

    /// <returns>Whether a folded card would hide some of it.</returns>
    bool AddEntry(MailData.IMailContentData entry)
    {
        switch (entry)
        {
            case MailData.MailMessageContent text:
                var paragraph = contentTextTemplate.Instantiate(contentParent);
                // Lets a tap on the text, away from any link, press the card's expand button.
                paragraph.SetButton(expandButton.Button);
                paragraph.SetMessage(text.msg);
                return paragraph.GetLineCount() > FoldedLines;
            case MailData.MailImageContent picture:
                // The node is made at once and filled when the picture has loaded, so entries keep
                // their order. A picture makes the card expandable whatever its height.
                mail.resourceLoader.LoadNovelCG(picture.img, contentImageTemplate.Instantiate(contentParent).SetImage);
                return true;
            default:
                Log.Info($"[test] unknow to setup type: {entry.GetType().Name} json: {Json.Write(entry)}");
                return false;
        }
    }

    void SetupCountdown()
    {
        countdownField.Active = !mail.isFavorite && mail.expireTime is not null;
        if (mail.isFavorite)
            return;
        timer.SetupTimer(CountdownTimerUI.TimerType.Full, mail.expireTime, countdownTimeText, "", "หมดอายุในอีก");
        // Looks at mail when the time runs out, so a favourite or a claim made after Setup counts.
        timer.OnTimeout.Set(() =>
        {
            // An empty report makes the server look the mailbox over.
            if (!mail.isFavorite && haveReward && mail.isClaimed)
                NetworkHelper.SendMailUpdateState([]);
        });
    }

    void SetupRewards()
    {
        // A mail of type Notice gets neither reward area nor claim button, even if rewards came
        // with it.
        rewardField.Active = claimRewardBtn.Node.Active = mail.type != MailData.MailType.Notice;
        if (!rewardField.Active)
            return;
        Array.ForEach(mail.rewards, AddReward);
        claimRewardBtn.AddAndReplaceListener(() =>
        {
            // Hidden ahead of the answer. isClaimed changes when UpdateState brings new marks;
            // until then CanClaim stays true and Read does nothing.
            notice.Active = false;
            mail.claimReward(mailId);
        });
    }

    // Placed before its picture comes, so that the rewards keep their order; without a picture it stays hidden.
    void AddReward(CurrencyRewardData reward)
    {
        var view = rewardTemplate.Instantiate(rewardParent);
        view.Node.Active = false;
        mail.resourceLoader.LoadCurrency(
            IconOf(reward.currency),
            icon =>
            {
                // The card may have been destroyed while the picture was loading.
                if (!view.IsAlive || icon is null)
                    return;
                view.Setup(icon, reward.quantity);
                view.Node.Active = true;
            }
        );
    }

    void ToggleFavorite()
    {
        // Flipped first, so that the callback is given the new value.
        mail = mail with { isFavorite = !mail.isFavorite };
        mail.onFavorite(mailId, mail.isFavorite);
        favoriteIconSelecter.SetSelectPage(mail.isFavorite ? 1 : 0);
    }

    void ToggleExpand()
    {
        isExpanding = !isExpanding;
        Read();
        ShowFolding();
    }

    void ShowFolding()
    {
        // Page 2 stands for expanded, 1 for folded but expandable, 0 for nothing to unfold.
        expandTextSelecter.SetSelectPage(isExpanding ? 2 : Convert.ToInt32(canExpand));
        // A card that cannot expand is never cut, however far its few lines wrap.
        contentLayoutElement.Enabled = canExpand && !isExpanding;
        // The first child is left alone: with three entries, folding hides the second and third.
        foreach (var entry in contentParent.Children.Skip(1))
            entry.Active = isExpanding;
    }

    // A mail stays unread until its reward has been claimed.
    void Read()
    {
        // A mail already read returns here too, so onRead is not called for it again.
        if (mail.isRead || CanClaim)
            return;
        mail = mail with { isRead = true };
        notice.Active = false;
        mail.onRead(mailId);
    }

    public sealed record Param(
        MailData.MailType type,
        bool isClaimed,
        bool isFavorite,
        bool isRead,
        uint id,
        string title,
        IReadOnlyList<MailData.IMailContentData> content,
        string createdTime,
        string sender,
        DateTime? expireTime,
        CurrencyRewardData[] rewards,
        Action<uint> claimReward,
        Action<uint, bool> onFavorite,
        Action<uint> onRead,
        ResourceLoader resourceLoader
    );
}
