/*
 * Shows the reader's code and the reward list, and keeps the list's data for lookups by id. Setup
 * can run again with a fresh list: it drops the old category and binding, refills the collection,
 * then builds a new model and category. After that UpdateIsBuy replaces single items, and
 * OnUpdateInvitePerson renews the friend count.
 */
using System.Collections.ObjectModel;
using Talevo.UI.Lists.Models;
using Item = Talevo.Shop.Referrals.ReferralShopDataView.ReferralShopData;

namespace Talevo.Shop.Referrals;

/// <summary>The page with the reader's own referral code and the rewards for inviting friends.</summary>
public sealed class UIReferralShop : Component
{
    public UIShareReferralCode shareReferralCode = null!;
    public UIReferralCategory categoryTemplate = null!;
    public UIReferralProduct productTemplate = null!;
    public Node content = null!;
    public ScrollView scroll = null!;

    /// <summary>
    /// Outlives the single Setup; the model and the category around it are made anew.
    /// </summary>
    readonly ObservableCollection<Item> observeReferralShopData = [];
    Param? param;
    BindDataModel<Item>? referralShopModel;
    UIReferralCategory? category;

    public static string InvitedText(long count) => $"ชวนสำเร็จ {count} คน";

    public void Setup(Param param)
    {
        this.param = param;
        // The old category goes and the old model is unbound before the collection is cleared, so
        // the refill does not run through the old cards.
        category?.Node.DestroyNow();
        referralShopModel?.UnbindData(observeReferralShopData);
        observeReferralShopData.Clear();
        param.ReferralShopData.ReferralShopDataView.ForEach(observeReferralShopData.Add);
        var model = referralShopModel = new();
        model.BindData(observeReferralShopData);

        shareReferralCode.Setup(param.ReferralCode, param.OnCopyToClipboard, param.OnInvite);
        category = categoryTemplate.Instantiate(content);
        category.Setup(
            param.ReferralShopData.CategoryTitle,
            param.ReferralShopData.InvitedPersonCount,
            container => container.Ensure<ReferralShopDataView>().Setup(model, productTemplate, param.OnGetItem)
        );
        // Unsubscribing first keeps a repeated Setup from leaving two subscriptions of the same
        // handler.
        param.OnUnsubscribeInvitePerson(OnUpdateInvitePerson);
        param.OnSubscribeInvitePerson(OnUpdateInvitePerson);
    }

    public Item? GetReferralShopData(int id) => observeReferralShopData.FirstOrDefault(it => it.Id == id);

    /// <summary>
    /// Gives -1 for an unknown id, which UpdateIsBuy uses to skip it.
    /// </summary>
    public int FindReferralShopIndex(int id) =>
        GetReferralShopData(id) is { } item ? observeReferralShopData.IndexOf(item) : -1;

    public void UpdateIsBuy(int id, bool isBuy)
    {
        // Assigning to the index makes the collection announce a replacement, which the bound
        // model can follow; the records themselves cannot change in place.
        if (FindReferralShopIndex(id) is >= 0 and var index)
            observeReferralShopData[index] = observeReferralShopData[index].UpdateIsBuy(isBuy);
    }

    public void OnUpdateInvitePerson(uint value) => category?.UpdateInvitePerson(value);

    /// <summary>
    /// Reset on hiding, so the page does not reopen where the reader last left it.
    /// </summary>
    protected override void OnDisable() => scroll.VerticalPosition = 1;

    protected override void OnDestroy() => param?.OnUnsubscribeInvitePerson(OnUpdateInvitePerson);

    public sealed record ReferralShopData(
        string CategoryTitle,
        string InvitedPersonCount,
        List<Item> ReferralShopDataView
    );

    public sealed record Param(
        ReferralShopData ReferralShopData,
        string ReferralCode,
        Action<string> OnCopyToClipboard,
        Action OnInvite,
        Action<int> OnGetItem,
        Action<Subscriber<uint>> OnSubscribeInvitePerson,
        Action<Subscriber<uint>> OnUnsubscribeInvitePerson
    );
}
