namespace Talevo.UI.Lists;

/// <summary>A list of server names to choose from.</summary>
public sealed class ServerList : UIListBase<string>;

/// <summary>One row of a <see cref="ServerList"/>.</summary>
public sealed class ServerListItem : Component, UIListBaseItem<string>
{
    public Label textServerName = null!;

    public void UpdateData(string item) => textServerName.Text = item;
}
