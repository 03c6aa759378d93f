/*
 * Shows the logo or back button, the currencies, and the search and setting buttons, and fades
 * them between two looks. Build in the other half of the class fills the public fields, which the
 * methods here take for granted. Setup keeps the Param and wires the fixed buttons; SetBackAction
 * later picks the back button's action from that Param, so it belongs after Setup. SetHeaderAlpha
 * does the fading, held back for single groups by the four enable flags. OnLateUpdate hides the
 * app's name whenever it doesn't fit.
 */
using System.Globalization;

namespace Talevo.Home.Header;

/// <summary>The strip over every page of Home. It has a look for lying on a picture and a solid one, and fades between them.</summary>
public sealed partial class UIHomeHeader : Component
{
    public PageSelecter pageSelecter = null!;
    public Node hideObj = null!;
    public ButtonManager back = null!;
    public ButtonManager searchButton = null!;
    public ButtonManager settingButton = null!;
    public ButtonManager diamondButton = null!;
    public ButtonManager ticketButton = null!;
    public UIText diamond = null!;
    public UIText ticket = null!;
    public UITicketCooldown ticketCooldown = null!;
    public UICategorySelect categorySelect = null!;

    /// <summary>The solid look: the bar and its dark icons.</summary>
    public List<AlphaGroup> headerImages = [];

    /// <summary>The look on a picture: white icons on dark discs.</summary>
    public List<AlphaGroup> headerIcon = [];
    public AlphaGroup headerLogo = null!;
    public AlphaGroup currencies = null!;

    /// <summary>The app's name beside the logo, and one of its two texts.</summary>
    public AlphaGroup name = null!;
    public Label nameText = null!;

    /// <summary>
    /// Empty until Setup, so the back actions read from it are null before then.
    /// </summary>
    Param param = new();
    Pages selectingPage;
    /// <summary>
    /// These four flags decide which groups SetHeaderAlpha may write; a group switched off stays at
    /// its last alpha until it is switched on again.
    /// </summary>
    bool isEnableFadeCurrency = true;
    bool isEnableFadeImage = true;
    bool isEnableFadeIcon = true;
    bool isEnableFadeLogo = true;

    /// <summary>What stands at the header's left, or that there is no header.</summary>
    public enum Pages
    {
        Logo,
        Back,
        Hide,
    }

    /// <summary>Where the back button leads.</summary>
    public enum BackActionType
    {
        BackToHome,
        BackToCollection,
        BackToProfile,
        BackToShop,
        BackToStoryCategory,
        Back,
        BackToGlobalGallery,
    }

    /// <summary>The back button's icon.</summary>
    public enum HeaderButtonType
    {
        Back,
        Close,
    }

    public void Setup(Param param)
    {
        // Kept for SetBackAction, which looks up its target here. The back button is the one
        // button that gets no listener in this method.
        this.param = param;
        searchButton.AddListener(param.OnSearch);
        settingButton.AddListener(param.OnSetting);
        ticketButton.AddListener(param.OnTicketInfo);
        diamondButton.AddListener(param.OnDiamond);
        (ticketButton.Node.Active, diamondButton.Node.Active) = (param.ShowTicket, param.ShowDiamond);
        ticketCooldown.Setup(param.TicketCooldownTimer, param.TicketCooldownTimerConst);
        UpdateDiamond(param.Diamond);
        UpdateTicket(param.Ticket);
    }

    /// <summary>
    /// Written as plain digits without grouping, so 12500 reads "12500".
    /// </summary>
    public void UpdateDiamond(long amount) => diamond.Text = amount.ToString(CultureInfo.InvariantCulture);

    public void UpdateTicket(long amount) => ticket.Text = amount.ToString(CultureInfo.InvariantCulture);

    // Balances as long as the server may send leave the name no room; a name cut to its ellipsis is left out.
    protected override void OnLateUpdate() => name.Alpha = nameText.IsTruncated ? 0 : 1;

    /// <summary>
    /// Takes the due time of the next ticket; null switches the dial off.
    /// </summary>
    public void UpdateTicketCooldownTimer(DateTime? time) => ticketCooldown.UpdateTimer(time);

    /// <summary>
    /// The length of a full wait, by which the dial divides the time left: 600 seconds left of 1200
    /// fill half of it.
    /// </summary>
    public void UpdateTicketCooldownConst(int seconds) => ticketCooldown.UpdateCooldownConst(seconds);

    public Pages GetCurrentPage() => selectingPage;

    public void SetPage(Pages page)
    {
        selectingPage = page;
        HideObj(show: page != Pages.Hide);
        // Hide has no page of its own behind its number, so the selecter is left on the page it
        // had and just the bar is switched off.
        if (page != Pages.Hide)
            pageSelecter.SetSelectPage((int)page);
    }

    /// <summary>
    /// True shows and false hides, despite the name. It covers the bar alone; the category tabs are
    /// its sibling and have their own switch in SetActiveStoryCategoryList.
    /// </summary>
    public void HideObj(bool show) => hideObj.Active = show;

    public void SetBackAction(BackActionType type)
    {
        // Leaves the listener that was set before in place.
        if (type == BackActionType.BackToStoryCategory)
            return;
        // The action is picked from the Param at the time of this call, not at the tap. Back, the
        // type without an action in the Param, falls through to the app's general back action.
        back.AddAndReplaceListener(
            type switch
            {
                BackActionType.BackToHome => param.OnBackToHome,
                BackActionType.BackToCollection => param.OnBackToCollection,
                BackActionType.BackToProfile => param.OnBackToProfile,
                BackActionType.BackToShop => param.OnBackToShop,
                BackActionType.BackToGlobalGallery => param.OnBackToGlobalGallery,
                _ => AndroidBackButton.InvokeAction,
            }
        );
    }

    public void SetBackButtonImage(HeaderButtonType type)
    {
        // The button holds its icon once for each look, so all images are changed; otherwise the
        // icon would turn from one shape into the other during a fade.
        foreach (var image in back.Node.AllInChildren<Image>(includeInactive: true))
            image.Sprite = (type == HeaderButtonType.Close ? Icons.Close : Icons.Back).Sprite;
    }

    /// <summary>A part whose fade is switched off keeps its alpha. What cannot be seen takes no touches.</summary>
    public void SetHeaderAlpha(
        float logoAlpha,
        float imageAlpha,
        float iconAlpha,
        float currencyAlpha,
        bool blockRaycast = true
    )
    {
        // The solid parts block input above half alpha: at 0.5 they let touches through, at 0.51
        // they do not.
        if (isEnableFadeImage)
            headerImages.ForEach(it => (it.Alpha, it.BlocksInput) = (Share(imageAlpha), imageAlpha > 0.5f));
        if (isEnableFadeIcon)
            headerIcon.ForEach(it => it.Alpha = Share(iconAlpha));
        if (isEnableFadeLogo)
            headerLogo.Alpha = Share(logoAlpha);
        // Blocking starts at any alpha above 0, unless the caller turns it off. Whether the
        // currencies react to a tap is a separate matter, set by SetCurrencyInteractable.
        if (isEnableFadeCurrency)
            (currencies.Alpha, currencies.BlocksInput) = (Share(currencyAlpha), blockRaycast && currencyAlpha > 0);

        // Callers may overshoot: 1.3 is set as 1 and -0.2 as 0.
        static float Share(float alpha) => Math.Clamp(alpha, 0, 1);
    }

    /// <summary>
    /// SetHeaderAlpha gives the whole group one value, so the first element speaks for the rest.
    /// Build must have run, as an empty list would throw.
    /// </summary>
    public float GetHeaderImageAlpha() => headerImages[0].Alpha;

    public float GetHeaderIconAlpha() => headerIcon[0].Alpha;

    public float GetHeaderLogoAlpha() => headerLogo.Alpha;

    public float GetHeaderCurrencyAlpha() => currencies.Alpha;

    /// <summary>Switches the fade of everything but the logo.</summary>
    public void SetEnableFade(bool enable) => isEnableFadeCurrency = isEnableFadeImage = isEnableFadeIcon = enable;

    public void SetEnableFadeCurrency(bool enable) => isEnableFadeCurrency = enable;

    public void SetEnableFadeImage(bool enable) => isEnableFadeImage = enable;

    public void SetEnableFadeIcon(bool enable) => isEnableFadeIcon = enable;

    public void SetEnableFadeLogo(bool enable) => isEnableFadeLogo = enable;

    public void SetCurrencyInteractable(bool interactable) => currencies.Interactable = interactable;

    public void SetActiveSearchBtn(bool active)
    {
        // Taps are switched together with the fade, so the button cannot be pressed unseen. The
        // fade is applied to the node around both looks, leaving their own alphas to
        // SetHeaderAlpha.
        searchButton.Interatable(active);
        searchButton.Node.Faded(active ? 1 : 0);
    }

    public UICategorySelect GetCategorySelect() => categorySelect;

    public void SetActiveStoryCategoryList(bool active) => categorySelect.Node.Active = active;

    public void AddCategorySelectContent(string category, Action onClick, Action onSelect) =>
        categorySelect.AddContent(category, onClick, onSelect);

    public void ClearCategorySelectContent() => categorySelect.ClearChild();

    /// <summary>The counts that the header starts with, and what its buttons do.</summary>
    public sealed record Param
    {
        public long Diamond { get; init; }
        public long Ticket { get; init; }
        /// <summary>
        /// The moment at which the next ticket is due, or null when none is on its way. The
        /// constant beside it is the full wait in seconds.
        /// </summary>
        public DateTime? TicketCooldownTimer { get; init; }
        public double TicketCooldownTimerConst { get; init; }
        public bool ShowDiamond { get; init; } = true;
        public bool ShowTicket { get; init; } = true;
        public Action? OnSearch { get; init; }
        public Action? OnSetting { get; init; }
        public Action? OnBackToHome { get; init; }
        public Action? OnBackToCollection { get; init; }
        public Action? OnBackToProfile { get; init; }
        public Action? OnBackToShop { get; init; }
        public Action? OnBackToGlobalGallery { get; init; }
        public Action? OnTicketInfo { get; init; }
        public Action? OnDiamond { get; init; }
    }
}
