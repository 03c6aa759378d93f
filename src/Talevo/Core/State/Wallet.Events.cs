/*
 * Lets screens follow the wallet's amounts. The setters in the rest of the class store an amount
 * and then raise the matching event, with a total for the reader's currencies or with a story's id
 * and amount for those tied to a story. TotalEvent and StoryEvent hold the subscribers and handle
 * single use, while the ads-read tokens have one replaceable callback. Subscribing does not report
 * the current amount, unlike PubSubValue, so a screen reads that itself.
 */
namespace Talevo.Core.State;

// Every set raises its event, also when the amount stays the same. A single-use subscription cannot be taken back.
public sealed partial class Wallet
{
    /// <summary>
    /// Carries the sum of the parts, not the part that was set: in an unlocked wallet with 10 ads
    /// and 5 free diamonds, SetDiamond(50) raises 65.
    /// </summary>
    readonly TotalEvent onDiamondUpdate = new();
    readonly TotalEvent onTicketUpdate = new();
    readonly TotalEvent onAdsTokenUpdate = new();
    readonly StoryEvent onDiamondStoryUpdate = new();
    readonly StoryEvent onTicketStoryUpdate = new();
    Action<long>? onAdsStoryTokenUpdate;

    public void SubscribeOnDiamondUpdate(Action<long> action, bool singleUse = false) =>
        onDiamondUpdate.Add(action, singleUse);

    public void UnsubscribeOnDiamondUpdate(Action<long> action) => onDiamondUpdate.Raised -= action;

    public void SubscribeOnTicketUpdate(Action<long> action, bool singleUse = false) =>
        onTicketUpdate.Add(action, singleUse);

    public void UnsubscribeOnTicketUpdate(Action<long> action) => onTicketUpdate.Raised -= action;

    public void SubscribeOnAdsTokenUpdate(Action<long> action, bool singleUse = false) =>
        onAdsTokenUpdate.Add(action, singleUse);

    public void UnsubscribeOnAdsTokenUpdate(Action<long> action) => onAdsTokenUpdate.Raised -= action;

    public void SubscribeOnDiamondStoryUpdate(Action<ulong, long> action, bool singleUse = false) =>
        onDiamondStoryUpdate.Add(action, singleUse);

    public void UnsubscribeOnDiamondStoryUpdate(Action<ulong, long> action) => onDiamondStoryUpdate.Raised -= action;

    public void SubscribeOnTicketStoryUpdate(Action<ulong, long> action, bool singleUse = false) =>
        onTicketStoryUpdate.Add(action, singleUse);

    public void UnsubscribeOnTicketStoryUpdate(Action<ulong, long> action) => onTicketStoryUpdate.Raised -= action;

    /// <summary>Replaces the one callback of the ads-read tokens.</summary>
    public void SetOnAdsStoryTokenUpdate(Action<long>? action) => onAdsStoryTokenUpdate = action;

    public void CleanupOnUpdateAdsStoryToken() => onAdsStoryTokenUpdate = null;

    /// <summary>
    /// Drops the ads-read callback alone; subscribers of the other events stay until they
    /// unsubscribe.
    /// </summary>
    public void Cleanup() => CleanupOnUpdateAdsStoryToken();

    sealed class TotalEvent
    {
        public event Action<long>? Raised;

        public void Invoke(long total) => Raised?.Invoke(total);

        public void Add(Action<long> action, bool singleUse)
        {
            // For single use the event holds Once and not the action, so removing the action finds
            // nothing.
            Raised += singleUse ? Once : action;

            void Once(long total)
            {
                // Removed before the call, so an action that changes the same currency and raises
                // the event again is not run a second time.
                Raised -= Once;
                action(total);
            }
        }
    }

    sealed class StoryEvent
    {
        public event Action<ulong, long>? Raised;

        public void Invoke(ulong storyId, long amount) => Raised?.Invoke(storyId, amount);

        public void Add(Action<ulong, long> action, bool singleUse)
        {
            Raised += singleUse ? Once : action;

            void Once(ulong storyId, long amount)
            {
                // As in TotalEvent, it goes first so that a nested raise cannot repeat the action.
                Raised -= Once;
                action(storyId, amount);
            }
        }
    }
}
