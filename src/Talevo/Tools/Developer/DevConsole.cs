/*
 * Builds the command tree and keeps on/off switches in Preferences. Setup stores the three
 * controllers, registers the client, mission, developer, game master and frequent commands, and
 * last applies the saved console switch. A switch is on when its key exists, whatever its value,
 * so Switch writes 1 to turn one on and deletes the key to turn it off.
 */
using Talevo.Account;
using Talevo.Tools.Commands;
using Console = Talevo.Tools.Terminal.Console;

namespace Talevo.Tools.Developer;

/// <summary>The app's own use of the console: its commands, and the switches for the button and for developer mode.</summary>
public sealed partial class DevConsole
{
    const string devMode = "DEVELOPMENT_MODE";
    const string consoleEnable = "DEVELOPMENT_CONSOLE";

    Game game = null!;
    GameNetworkController networkController = null!;
    LoginController loginController = null!;

    public static bool IsDevMode => Preferences.Has(devMode);

    public void Setup(Game game, GameNetworkController networkController, LoginController loginController)
    {
        (this.game, this.networkController, this.loginController) = (game, networkController, loginController);
        var root = CommandManager.Instance;
        AddClientCommands(root);
        Log.Info("[test] setup client command success");
        AddMissionCommands(root.RegisterGroupCommand("Mission", ""));
        AddDeveloperCommands(root.RegisterGroupCommand("_dev", ""));
        AddGameMasterCommands(root.RegisterGroupCommand("_gm", ""));
        Log.Info("[test] setup server command success");
        AddFrequentCommands(root.RegisterGroupCommand("01 Frequently used", ""));
        UpdateConsoleEnable();
    }

    /// <summary>
    /// The choice is saved first, because UpdateConsoleEnable reads it back from Preferences to
    /// decide whether the console is active.
    /// </summary>
    public void SetEnable(bool enable)
    {
        Switch(consoleEnable, enable);
        UpdateConsoleEnable();
    }

    /// <summary>Sets the console up once, and shows its button as the switch says.</summary>
    public static void UpdateConsoleEnable() =>
        Console.Setup(new() { StartPosition = Vector2.Zero, SaveState = true }).Active = Preferences.Has(consoleEnable);

    static void Switch(string key, bool on)
    {
        if (on)
            Preferences.SetInt(key, 1);
        else
            Preferences.Delete(key);
    }
}
