namespace Talevo.Account.Quillon;

/// <summary>The keys of the account screens. They stop here, so that Escape does not also act on what lies beneath.</summary>
public sealed class QuillonIdInputAction : Component, IKeyFilter
{
    public event Action? Cancel;
    public event Action? Submit;

    bool IKeyFilter.FilterKey(KeyEvent e)
    {
        var action = e.Key switch
        {
            Key.Escape => Cancel,
            Key.Enter when Focus.Current?.Get<Button>() is not { IsRunning: true } => Submit,
            _ => null,
        };
        action?.Invoke();
        return action is not null;
    }
}
