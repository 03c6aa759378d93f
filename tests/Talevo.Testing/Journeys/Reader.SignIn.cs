using System.Text;
using Talevo.Account.Providers;
using Talevo.Core.Config;
using Talevo.Core.Flow;
using Talevo.Core.Root;
using Talevo.Protocol.Server;
using Talevo.Sandbox.Accounts;
using Talevo.Sandbox.Economy;

namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    /// <summary>The app's root object, once it exists.</summary>
    public Game Game => Find<Game>();

    /// <summary>The id of the reader who is signed in at the sandbox.</summary>
    public uint Id => Sandbox.SignedInReader ?? throw new JourneyException("Nobody is signed in.");

    /// <summary>
    /// Makes a reader in the sandbox and leaves the device as that reader's earlier sign-in would have, the terms accepted.
    /// Call it before the first frame; the app then signs in by itself.
    /// </summary>
    /// <param name="diamonds">All of them paid ones; a new reader's usual gift if left out.</param>
    /// <param name="tutorials">Whether the tutorials are still to be seen.</param>
    public uint StoreGuest(uint? diamonds = null, uint? tickets = null, bool tutorials = false)
    {
        var id = Sandbox.With((Readers readers) => readers.Create());
        Sandbox.With<Wallets>(wallets =>
        {
            if (diamonds is { } paid)
            {
                wallets.Set(id, Currency.FreeDiamond, 0);
                wallets.Set(id, Currency.PaidDiamond, paid);
            }
            if (tickets is { } count)
                wallets.Set(id, Currency.Ticket, count);
        });
        Credentials.Set(LoginCore.GAME_TOKEN, Sandbox.With((LoginServer login) => login.IssueGameToken(id)));
        Preferences.SetInt(GameType.KEY_ACCEPT_POLICY_DIALOG, 1);
        if (!tutorials)
            SkipTutorials(id);
        return id;
    }

    /// <summary>Starts the app as a returning guest, through the real handshake but without the Login scene.</summary>
    /// <param name="arrange">Prepares the sandbox for the reader with this id, before the app starts.</param>
    public Reader SignInAsGuest(
        uint? diamonds = null,
        uint? tickets = null,
        bool tutorials = false,
        Action<uint>? arrange = null
    )
    {
        WithoutOnboarding();
        var id = StoreGuest(diamonds, tickets, tutorials);
        arrange?.Invoke(id);
        return GetsSignedIn().ArrivesHome();
    }

    /// <summary>Starts the app on the Login scene, the terms accepted.</summary>
    public Reader OpenLogin()
    {
        Preferences.SetInt(GameType.KEY_ACCEPT_POLICY_DIALOG, 1);
        return WithoutOnboarding().Reaches("Login");
    }

    /// <summary>Asks for the logout on Home, as the profile page does, and confirms it.</summary>
    public Reader LogOut()
    {
        ArrivesHome().Game.Logout();
        return Sees("คุณต้องการออกจากระบบใช่หรือไม่").Tap("ตกลง").Reaches("Login");
    }

    /// <summary>Fails if one of the texts stands in the clear in the log or in any file of the profile.</summary>
    public Reader KeepsSecret(params string[] secrets)
    {
        Preferences.Flush();
        var places = Directory
            .EnumerateFiles(Profile, "*", SearchOption.AllDirectories)
            .Where(file => new FileInfo(file).Length > 0)
            .Select(file => (Name: file, Text: File.ReadAllText(file, Encoding.Latin1)))
            .Concat(Logged.Select(entry => (Name: "the log", entry.Text)));
        return places.FirstOrDefault(place => secrets.Any(place.Text.Contains)).Name is { } leak
            ? throw new JourneyException($"A secret stands in the clear in {leak}.")
            : this;
    }

    /// <summary>Waits until the app has taken in the signed-in reader's state and asked for its first scene.</summary>
    public Reader GetsSignedIn()
    {
        var before = Sandbox.Received<UserEnterGameNew>().Count;
        return Until(() => Sandbox.Received<UserEnterGameNew>().Count > before, what: "the sign-in");
    }

    Reader ArrivesHome() => Reaches("Home").Until(() => !SceneLoader.IsBusy);

    static void SkipTutorials(uint id)
    {
        foreach (var key in (string[])["home_tutorial", "chat_tutorial", "vn_tutorial"])
            Preferences.SetInt(key + id, 1);
    }
}
