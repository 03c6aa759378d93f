/*
 * Keeps one card for each mail id and brings the cards in line with whatever list SetupContent is
 * given. New ids get a card, known ones take new marks, and ids missing from the list are removed.
 * Each refresh ends up in RemoveContent, which also works out the placeholder and the two bulk
 * buttons from the cards that are left.
 */
namespace Talevo.Shop.Mail;

/// <summary>The mailbox: a card for each mail, newest first, with buttons to claim and to delete in bulk.</summary>
public sealed class UIMailPage : Component
{
    public UIMailContent contentTemplate = null!;
    public Node contentParent = null!;
    public ScrollView scroll = null!;
    public Node contentPlaceHolder = null!;
    public ButtonManager deleteAllBtn = null!;
    public PageSelecter deleteAllPageSelecter = null!;
    public UIText deleteAllBtnText = null!;
    public Color deleteAllBtnTextActiveColor;
    public Color deleteAllBtnTextDeactiveColor;
    public ButtonManager claimAllBtn = null!;
    public PageSelecter claimAllPageSelecter = null!;

    /// <summary>
    /// Holds the live cards by mail id; a card leaves it in the same step that destroys its node.
    /// </summary>
    readonly Dictionary<uint, UIMailContent> contentDict = [];

    public void Setup(SetupParam param)
    {
        claimAllBtn.AddAndReplaceListener(NetworkHelper.SendMailClaimAll);
        deleteAllBtn.AddAndReplaceListener(param.deleteAllAction);
        scroll.VerticalPosition = 1;
        SetupContent(param.contentParams);
    }

    /// <summary>A card that is there already only takes the new marks.</summary>
    public void SetupContent(UIMailContent.Param[] mails)
    {
        foreach (var mail in mails)
        {
            if (contentDict.TryGetValue(mail.id, out var card))
                card.UpdateState(mail.isRead, mail.isFavorite, mail.isClaimed);
            else
                (contentDict[mail.id] = contentTemplate.Instantiate(contentParent)).Setup(mail);
        }
        // Called even when nothing has to go, since it also refreshes the buttons and placeholder.
        // The ids are copied into an array first, because removal changes the dictionary being
        // read.
        RemoveContent([.. contentDict.Keys.Except(mails.Select(mail => mail.id))]);

        // Each card is moved past those before it, so ids 3, 7 and 5 end up as 7, 5, 3.
        foreach (var id in contentDict.Keys.OrderDescending())
            contentDict[id].Node.BringToFront();
        contentParent.LayOut();
    }

    public void RemoveContent(uint[] ids)
    {
        // Ids without a card are skipped.
        foreach (var id in ids)
        {
            if (contentDict.Remove(id, out var card))
                card.Node.DestroyNow();
        }

        var canDelete = contentDict.Values.Any(card => card.CanDelete);
        contentPlaceHolder.Active = contentDict.Count == 0;
        Offer(claimAllBtn, claimAllPageSelecter, contentDict.Values.Any(card => card.CanClaim));
        Offer(deleteAllBtn, deleteAllPageSelecter, canDelete);
        deleteAllBtnText.Color = canDelete ? deleteAllBtnTextActiveColor : deleteAllBtnTextDeactiveColor;
    }

    /// <summary>
    /// Look 0 is the enabled one and 1 the disabled one.
    /// </summary>
    static void Offer(ButtonManager button, PageSelecter looks, bool enabled)
    {
        button.Interatable(enabled);
        looks.SetSelectPage(enabled ? 0 : 1);
    }

    public readonly record struct SetupParam(UIMailContent.Param[] contentParams, Action deleteAllAction);
}
