/*
 * Opens the shop's dialogs and wires their buttons to the caller's actions and to analytics. Most
 * methods pass Open a template name and a callback that runs the new view's Setup; the exchange
 * question reuses the general confirm dialog instead. Two methods may open nothing: the choice of
 * reading currency depends on a flag in the game state, and the story offer on a stored
 * preference.
 */
using Talevo.Shop.Dialogs;

namespace Talevo.UI.Dialogs;

public sealed partial class DialogBuilder
{
    public void NewExchangeConfirmDialog(string question, Action onConfirm) =>
        NewConfirmDialog("ยืนยันแลกรางวัล", question, onConfirm, null, "แลกเลย", "ยกเลิก");

    /// <summary>
    /// The name must match the view's Template path after the UI folder letter for letter,
    /// including the spelling "Insuffient".
    /// </summary>
    public void NewInsufficientAdsReadToken(int cost, Action? onUseTicket) =>
        Open<UIInsufficientAdsRead>("Templates/InsuffientAdsReadDialog", it => it.Setup(cost, onUseTicket));

    /// <summary>Opens nothing while the reward for a watched video is awaited.</summary>
    public void NewChooseReadCurrencyDialog(
        GameState gameState,
        int cost,
        int adsRemain,
        int adsMax,
        DateTime? adsRegenTimer,
        Action? onTicket,
        Action? onAds
    )
    {
        if (!gameState.isWatchAdsFinishOnReadStory)
            Open<UIChooseCurrencyDialog>(
                "ChooseReadCurrencyDialog",
                it => it.Setup(new(onTicket, onAds, cost, adsRemain, adsMax, adsRegenTimer))
            );
    }

    public void NewInsufficientCurrencyDialog(UIInsufficientCurrency.Param param) =>
        Open<UIInsufficientCurrency>("InsufficientCurrencyDialog", it => it.Setup(param));

    public void NewGuestIAPConfirmDialog(Action? onConfirm, GameState gameState) =>
        Open<UIGuestIAPConfirm>(
            "GuestIAPConfirmDialog",
            it =>
                it.Setup(
                    onConfirm,
                    onBindAccount: () =>
                    {
                        // Binding is started through this same builder, so the guest moves from
                        // the warning to the account dialog without the caller's help.
                        NewBindAccountDialog(gameState);
                        GameFirebase.GuestBindOnIAPWarning();
                    }
                )
        );

    /// <summary>Opens once for each time that a screen has noted where the offer was asked for.</summary>
    public void NewBuyStoryDialog(int cost, Action? onConfirm)
    {
        // Serves as the default for a missing key, so a missing origin and a stored "invalid" both
        // end the method.
        const string unasked = "invalid";
        var origin = Preferences.GetString(Const.OPEN_UNLOCK_ALL_TYPE_KEY, unasked);
        if (origin == unasked)
            return;
        // The key is removed before the dialog opens, so a second call finds nothing and returns
        // until an origin is stored again. The local copy lives on for the cancel report.
        Preferences.Delete(Const.OPEN_UNLOCK_ALL_TYPE_KEY);
        Open<UIBuyStory>("BuyStoryDialog", it => it.Setup(cost, onConfirm, () => GameFirebase.CancelBuyAll(origin)));
    }

    public void NewDonateDialog(int maxDiamond, Action<int>? onInsufficientCurrency, Action<int>? onSend) =>
        Open<UIDonateDialog>(
            "DonateDialog",
            it =>
            {
                GameFirebase.OpenDonate();
                // Delegates are joined with +, so the donation is reported before onSend runs, and
                // the dialog is told to close before onInsufficientCurrency runs. Joining with a
                // null action leaves just the first part, so callers may omit either one.
                it.Setup(
                    new(
                        maxDiamond,
                        send: (_ => GameFirebase.ConfirmDonate()) + onSend,
                        onClose: GameFirebase.CancelDonate,
                        onInsufficientCurrency: (_ => it.DoClose()) + onInsufficientCurrency
                    )
                );
                UIQueueShow.AddAwaited(it.Node, priority: 1);
            }
        );

    public void NewDiamondInfoDialog(UIDiamondInfo.SetupParam param) =>
        Open<UIDiamondInfo>("Templates/DiamondInfo", it => it.Setup(param));

    public void NewFreeDiamondLimitReachDialog(UIFreeDiamondReachLimit.SetupParam param) =>
        Open<UIFreeDiamondReachLimit>("Templates/FreeDiamondReachLimitDialog", it => it.Setup(param));
}
