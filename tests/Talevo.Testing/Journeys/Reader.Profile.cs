using Talevo.Account.Profile;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    public UIProfile ProfilePage => Find<UIProfile>();

    /// <summary>Goes from a tab of Home to the profile page.</summary>
    public Reader OpenProfile() => Tap("โปรไฟล์").Sees($"UID : {Id}").Pass(0.5);
}
