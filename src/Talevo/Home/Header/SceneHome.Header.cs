/*
 * Connects Home's header to the game state and to the scene's navigation. SetupHomeHeader
 * subscribes the ticket dial to the regeneration timer, then hands over the balances and button
 * actions. ResetHomeHeader and FadeHeader drive the same alphas, the first to a fixed look and the
 * second by a share between the two looks.
 */
using Talevo.Home.Switcher;

namespace Talevo.Home;

public sealed partial class SceneHome
{
    /// <summary>The currencies take taps once the header is more solid than this.</summary>
    const float CurrencyTouchAlpha = 0.7f;

    static float TopInset => Screen.Height - Screen.SafeArea.Max.Y;

    void SetupHomeHeader()
    {
        // Both lambdas name the same method on the same header, so the delegate given for removal
        // equals the one that was added.
        Listen(
            () => gameState.SubscribeOnTicketRegenTimer(homeHeader.UpdateTicketCooldownTimer),
            () => gameState.UnsubscribeOnTicketRegenTimer(homeHeader.UpdateTicketCooldownTimer)
        );
        homeHeader.Setup(
            new()
            {
                Diamond = gameState.GetWallet().GetDiamond(),
                Ticket = gameState.GetWallet().GetTicket(),
                TicketCooldownTimer = gameState.GetTicketRegenTimer(),
                TicketCooldownTimerConst = gameState.GetTicketRegenTimeMax(),
                OnBackToGlobalGallery = BackToGlobalGallery,
                OnBackToHome = () => RequestHome(UIHomeScreen.Pages.Category),
                OnBackToCollection = BackToCollection,
                OnSearch = () =>
                {
                    SetupSearch();
                    GameFirebase.OpenSearch();
                },
                OnSetting = SetupSetting,
                OnBackToProfile = BackToProfile,
                OnBackToShop = BackToShop,
                OnDiamond = () => ShowDiamondInfoDialog(),
                OnTicketInfo = ShowTicketInfo,
            }
        );
    }

    /// <summary>Gives the header the look it has over the catalogue's banner.</summary>
    void ResetHomeHeader()
    {
        // The fades are switched on before the alphas are set, since SetHeaderAlpha skips a part
        // whose fade is off. The logo needs its own call because SetEnableFade leaves it out.
        homeHeader.SetEnableFade(true);
        homeHeader.SetEnableFadeLogo(true);
        homeHeader.SetHeaderAlpha(logoAlpha: 0, imageAlpha: 0, iconAlpha: 1, currencyAlpha: 0);
    }

    /// <summary>From the look on a picture, at 0, to the solid one at 1.</summary>
    void FadeHeader(float share)
    {
        // At 0.25 the solid parts stand at 0.25 and the white icons at 0.75. The currencies become
        // interactable above 0.7, not at 0.7 itself.
        var solid = Math.Clamp(share, 0, 1);
        homeHeader.SetHeaderAlpha(logoAlpha: solid, imageAlpha: solid, iconAlpha: 1 - solid, currencyAlpha: solid);
        homeHeader.SetCurrencyInteractable(solid > CurrencyTouchAlpha);
    }
}
