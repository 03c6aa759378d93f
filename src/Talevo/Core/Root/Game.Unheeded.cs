namespace Talevo.Core.Root;

// Messages that the server still sends and that the app hears without acting on them: a single reward notice (the
// bulk one is shown), the two announcement texts (the notice window shows announcements) and the server's request to
// open the binding dialog (the profile offers binding itself).
public sealed partial class Game
{
    void SubscribeUnheeded(DelegateReceiver receiver)
    {
        receiver.OnReward += RecvReward;
        receiver.OnAnnounce += OnRecvAnnounce;
        receiver.OnAnnounceCode += OnRecvAnnounceCode;
        receiver.OnOpenBindAccountDialog += OnOpenBindAccoutDialog;
    }

    static void RecvReward(uint dialogType, RewardData[] reward) { }

    static void OnRecvAnnounce(string message) { }

    static void OnRecvAnnounceCode(string message) { }

    static void OnOpenBindAccoutDialog() { }
}
