namespace Talevo.Core.State;

// Every set raises its event, also when the amount stays the same. A single-use subscription cannot be taken back.
public sealed partial class Wallet
{
    readonly TotalEvent onDiamondUpdate = new();
    readonly TotalEvent onTicketUpdate = new();
    readonly TotalEvent onAdsTokenUpdate = new();
    readonly StoryEvent onDiamondStoryUpdate = new();
    readonly StoryEvent onTicketStoryUpdate = new();
    Action<int>? onAdsStoryTokenUpdate;

    public void SubscribeOnDiamondUpdate(Action<int> action, bool singleUse = false) =>
        onDiamondUpdate.Add(action, singleUse);

    public void UnsubscribeOnDiamondUpdate(Action<int> action) => onDiamondUpdate.Raised -= action;

    public void SubscribeOnTicketUpdate(Action<int> action, bool singleUse = false) =>
        onTicketUpdate.Add(action, singleUse);

    public void UnsubscribeOnTicketUpdate(Action<int> action) => onTicketUpdate.Raised -= action;

    public void SubscribeOnAdsTokenUpdate(Action<int> action, bool singleUse = false) =>
        onAdsTokenUpdate.Add(action, singleUse);

    public void UnsubscribeOnAdsTokenUpdate(Action<int> action) => onAdsTokenUpdate.Raised -= action;

    public void SubscribeOnDiamondStoryUpdate(Action<ulong, int> action, bool singleUse = false) =>
        onDiamondStoryUpdate.Add(action, singleUse);

    public void UnsubscribeOnDiamondStoryUpdate(Action<ulong, int> action) => onDiamondStoryUpdate.Raised -= action;

    public void SubscribeOnTicketStoryUpdate(Action<ulong, int> action, bool singleUse = false) =>
        onTicketStoryUpdate.Add(action, singleUse);

    public void UnsubscribeOnTicketStoryUpdate(Action<ulong, int> action) => onTicketStoryUpdate.Raised -= action;

    /// <summary>Replaces the one callback of the ads-read tokens.</summary>
    public void SetOnAdsStoryTokenUpdate(Action<int>? action) => onAdsStoryTokenUpdate = action;

    public void CleanupOnUpdateAdsStoryToken() => onAdsStoryTokenUpdate = null;

    public void Cleanup() => CleanupOnUpdateAdsStoryToken();

    sealed class TotalEvent
    {
        public event Action<int>? Raised;

        public void Invoke(int total) => Raised?.Invoke(total);

        public void Add(Action<int> action, bool singleUse)
        {
            Raised += singleUse ? Once : action;

            void Once(int total)
            {
                Raised -= Once;
                action(total);
            }
        }
    }

    sealed class StoryEvent
    {
        public event Action<ulong, int>? Raised;

        public void Invoke(ulong storyId, int amount) => Raised?.Invoke(storyId, amount);

        public void Add(Action<ulong, int> action, bool singleUse)
        {
            Raised += singleUse ? Once : action;

            void Once(ulong storyId, int amount)
            {
                Raised -= Once;
                action(storyId, amount);
            }
        }
    }
}
