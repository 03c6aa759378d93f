using static Talevo.Core.Config.GameType;

namespace Talevo.Account.Binding;

/// <summary>The providers that the account is bound to or could be, and the way to delete it; a dialog or a panel.</summary>
public sealed class UIBindAccount : CloseUIEvent
{
    public ButtonManager lineButton = null!;
    public ButtonManager appleButton = null!;
    public ButtonManager quillonIDButton = null!;
    public ButtonManager googleButton = null!;
    public Node quillonIDGift = null!;

    /// <summary>One for each of <see cref="BindAccounts"/>; page 1 is bound.</summary>
    public PageSelecter[] statusSelecters = [];
    public UIRichText userId = null!;
    public ButtonManager deleteAccount = null!;

    bool[] status = [];

    public void Setup(Param param)
    {
        UpdateStatus(param.Status);
        Offer(lineButton, BindAccounts.Line, param.SupportLine);
        Offer(appleButton, BindAccounts.Apple, param.SupportApple);
        Offer(quillonIDButton, BindAccounts.QuillonID, supported: true);
        Offer(googleButton, BindAccounts.Google, param.SupportGoogle);
        userId.SetMessage(param.UserId);
        deleteAccount.AddAndReplaceListener(
            param.CloseOnDeleteUserPressed ? () => CloseAfter(param.OnDeleteUser) : param.OnDeleteUser
        );

        void Offer(ButtonManager entry, BindAccounts provider, bool supported)
        {
            entry.Node.Active = supported;
            entry.AddAndReplaceListener(() => param.OnBind(provider, GetStatus(provider)));
        }
    }

    /// <summary>The array is kept, so a flag that is set in it later counts at the next press.</summary>
    public void UpdateStatus(bool[] flags)
    {
        status = flags;
        foreach (var (selecter, bound) in statusSelecters.Zip(flags))
            selecter.SetSelectPage(bound ? 1 : 0);
        quillonIDGift.Active = !GetStatus(BindAccounts.QuillonID);
    }

    public bool GetStatus(BindAccounts provider) => status.ElementAtOrDefault((int)provider);

    /// <param name="UserId">The whole line that names the account.</param>
    /// <param name="OnBind">Takes the provider that was pressed, and whether it is bound already.</param>
    public sealed record Param(
        bool[] Status,
        bool SupportLine,
        bool SupportApple,
        bool SupportGoogle,
        string UserId,
        Action<BindAccounts, bool> OnBind,
        Action OnDeleteUser,
        bool CloseOnDeleteUserPressed = false
    );
}
