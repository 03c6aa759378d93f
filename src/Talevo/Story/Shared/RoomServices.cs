using Talevo.Shop.Ads;
using Talevo.Shop.Purchases;
using Talevo.Shop.Storefront;
using Talevo.Story.Loading;

namespace Talevo.Story.Shared;

/// <summary>What every reading scene is given. The story preview has no server, tables or store, and nobody signed in.</summary>
public sealed record RoomServices(
    GameState GameState,
    ResourceLoader ResourceLoader,
    DialogBuilder DialogBuilder,
    AssetsLoader AssetsLoader,
    AssetsConfig AssetsConfig,
    LoadSmooth LoadSmooth
)
{
    /// <summary>Without a server it is a table on which nothing ever arrives.</summary>
    public DelegateReceiver Receiver { get; init; } = new();

    public Database? Database { get; init; }
    public RemoteIAP? IAP { get; init; }

    /// <summary>The way out of a room in the story preview, where no server leads on.</summary>
    public Action? LeavePreview { get; init; }

    public bool IsPreview => LeavePreview is not null;

    /// <summary>Already filled by the Loading scene; an empty one unless it is given.</summary>
    public RoomResourcePreloader RoomResourcePreloader { get; init; } = new(AssetsLoader, AssetsConfig);

    /// <summary>The name of the language in which the reader chose to read a story.</summary>
    public static string LanguageOf(uint storyId) =>
        $"{(Database.Language)Preferences.GetInt(Const.GetStorySelectLanguageKey((int)storyId))}";

    /// <summary>An author has no wallet, and may take every option.</summary>
    public bool CanPay(int diamonds) => IsPreview || diamonds <= GameState.GetWallet().GetTotalDiamond();

    /// <summary>Gets the video ready with which a reader may pay for the next episode.</summary>
    public void PreloadNextRoomAd()
    {
        if (!IsPreview)
            VideoAdsUtility.PreloadAds(RewardAds.AdsChannel.EnterStory);
    }

    /// <summary>Offers a reader who cannot pay a price a pack that makes up for it, or the way to the shop.</summary>
    public void OfferTopUp(GameType.CurrencyType currency, int cost, Action? onPurchased = null)
    {
        if (Database is null)
        {
            DialogBuilder.NewNoticeDialog("เพชรของคุณไม่พอ");
            return;
        }
        var shelf =
            currency == GameType.CurrencyType.Ticket ? Database.ShopCategory.Ticket : Database.ShopCategory.Diamond;
        Utility.InsufficientCurrency(
            new(
                currency,
                cost,
                GameState,
                Database,
                IAP,
                DialogBuilder,
                () => ChangeSceneController.OpenShop(shelf),
                onPurchased
            )
        );
    }

    /// <summary>Asks a reader who has not finished the episode whether to leave it.</summary>
    /// <param name="stay">Runs when the reader stays, whichever way the question is closed.</param>
    public void AskToLeave(Action leave, Action? stay = null) =>
        DialogBuilder.NewConfirmDialog("ออกจากตอน", "คุณต้องการออกจากตอนนี้หรือไม่?", leave, stay, "ตกลง", "ยกเลิก");

    /// <summary>Asks a reader whether to skip ahead to the next choice or the end of the episode.</summary>
    public void AskToSkip(Action skip, Action? stay = null) =>
        DialogBuilder.NewConfirmDialog(
            "ข้ามเนื้อเรื่อง",
            "คุณต้องการข้ามเนื้อเรื่องหรือไม่?",
            skip,
            stay,
            "ตกลง",
            "ยกเลิก"
        );

    /// <summary>Runs a step that decodes a script. A broken script ends in a dialog that leads back out of the room.</summary>
    public void GuardScript(Action decode)
    {
        try
        {
            decode();
        }
        catch (FormatException e)
        {
            Log.Error($"[Story] script does not decode: {e.Message}");
            DialogBuilder.NewLoadFailedDialog("Script", LeavePreview ?? NetworkHelper.SendExitRoom);
        }
    }
}
