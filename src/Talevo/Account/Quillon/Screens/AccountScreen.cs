namespace Talevo.Account.Quillon.Screens;

/// <summary>One screen of the publisher account. Only its panel is hidden, so a cooldown runs on behind another screen.</summary>
public abstract class AccountScreen : Component
{
    public Button XButton = null!;

    protected static Message Texts => QUILLONID.CurrentMessage;

    protected QUILLONID Id => Node.GetInParents<QUILLONID>()!;

    /// <summary>What Enter presses.</summary>
    protected abstract Button MainButton { get; }

    /// <summary>What Escape presses.</summary>
    protected virtual Button CancelButton => XButton;

    Node Panel => Node.Children[0];

    public void Open()
    {
        Id.SwitchTo(this);
        Setup();
        Panel.Active = true;
        Helper.DeselectcurrntInputfield();
    }

    public void Close()
    {
        Panel.Active = false;
        ClearFields();
        ClearStatus();
    }

    internal void Cancel() => CancelButton.Press();

    internal void Submit()
    {
        Helper.DeselectcurrntInputfield();
        MainButton.Press();
    }

    protected static void Show(Label line, string? status) => Helper.SetStatusText(line, status);

    protected virtual void Setup() => MainButton.Interactable = false;

    protected override void OnCreate() => XButton.Clicked.Add(() => Finish(QUILLONID.StatusCancel));

    protected void ClearFields()
    {
        foreach (var field in Panel.AllInChildren<TextField>(includeInactive: true))
            Helper.ClearInputField(field);
    }

    protected void ClearStatus()
    {
        foreach (var line in Panel.Subtree(includeInactive: true).Where(it => it.Name == AccountKit.StatusName))
            Show(line.Find("Text")!.Require<Label>(), "");
    }

    /// <summary>Drops a reply that outlived the screens, and answers a failed connection with its alert.</summary>
    protected Action<T> OnReply<T>(Action<T> handle)
        where T : API.Result =>
        reply =>
        {
            if (!IsRunning)
                return;
            if (reply.status == API.StatusNetworkError)
                Id.Internetresult.Open(null, null, null);
            else
                handle(reply);
        };

    /// <summary>Ends the opening with a status that no screen deals with.</summary>
    protected void Finish(string status)
    {
        if (status is API.StatusAppIdRequired or API.StatusGameNotDefine)
            Log.Warning("QuillonID: App id is incorrect");
        Id.Finish(new(status));
    }

    /// <summary>Stores first: a caller that only binds the account logs out again in its callback.</summary>
    protected void Finish(API.LoginTokenResult reply, string email)
    {
        var login = QUILLONID.LoginResult.Ok(reply.accessToken, reply.expiresIn, email);
        Helper.SaveLoginData(login);
        Id.Finish(login);
    }
}
