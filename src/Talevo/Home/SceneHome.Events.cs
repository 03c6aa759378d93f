namespace Talevo.Home;

// Game subscribed first, so these handlers find the state already updated.
public sealed partial class SceneHome
{
    readonly List<Action> subscriptions = [];

    void SetupPacketReceiver()
    {
        ListenForLists();
        ListenForStoryPage();
        ListenForCollections();
        ListenForRecommendations();
        ListenForSearch();
        ListenForRewards();
        ListenForMail();
        ListenForMoments();
        ListenForReferrals();
        ListenForContest();
        ListenForShop();
        ListenForInbox();
        ListenForProfile();

        ListenForNotices();
    }

    void SetupHomeCallback()
    {
        ListenForCurrencies();
    }

    /// <summary>Subscribes for as long as the scene lives.</summary>
    void Listen(Action subscribe, Action unsubscribe)
    {
        subscribe();
        subscriptions.Add(unsubscribe);
    }

    void Cleanup()
    {
        subscriptions.ForEach(unsubscribe => unsubscribe());
        subscriptions.Clear();
    }
}
