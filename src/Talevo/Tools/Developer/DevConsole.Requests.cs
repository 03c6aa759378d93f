/*
 * Registers console commands. Apart from the one that opens the admin dialog, their handlers build
 * one line of words and values and pass it to NetworkHelper.SendDevCmd or SendGmCmd. Each method
 * fills the group it is handed, so the same command can stand at the root and again under a nested
 * group. AddNumbered covers the commands that are one word plus one number, while mission progress
 * goes through MissionWords, which turns the chosen option into the word that is sent. In
 * AddNumbered the command's name is also the word sent, so renaming one there changes the request
 * too.
 */
using System.Collections.Immutable;
using Talevo.Tools.Commands;
using static Talevo.Tools.Commands.Arguments;

namespace Talevo.Tools.Developer;

// The commands that send a line of text to the server, which decides whether the sender may give it.
public sealed partial class DevConsole
{
    const string Amount = "Amount";

    static readonly ImmutableArray<string> TicketWords = ["ticket", "ticket_free", "ticket_ads"];

    static readonly ImmutableArray<string> DiamondWords = ["diamond", "diamond_free", "diamond_ads"];

    /// <summary>
    /// Ties together the label offered in the console, the keyword whose name comes back as the
    /// choice, and the word put in the request. A keyword without a row here is not offered, and
    /// GiveMissionProgress throws for it.
    /// </summary>
    static readonly ImmutableArray<(string Label, MissionKeyword Keyword, string Word)> MissionWords =
    [
        ("อ่านจบ", MissionKeyword.CompleteEpisode, "complete_episode"),
        ("ใช้ตั๋ว", MissionKeyword.UseTicket, "use_ticket"),
        ("เข้าเล่นใช้ตั๋ว หรือโฆษณา", MissionKeyword.UseTicketOrAds, "use_ticket_or_ads"),
        ("ดูโฆษณา", MissionKeyword.WatchAds, "watch_ads"),
        ("Login", MissionKeyword.Login, "login"),
        ("ออนไลน์ครบเวลา", MissionKeyword.CountTime, "count_time"),
    ];

    enum MissionKeyword
    {
        CompleteEpisode,
        CountTime,
        UseTicket,
        UseTicketOrAds,
        WatchAds,
        Login,
    }

    static void AddRequestShortcuts(IGroupCommandRegister root)
    {
        AddNumbered(root, Amount, TicketWords);
        AddRoomAndInbox(root);
        AddNumbered(root, Amount, [.. DiamondWords, "token_ads", "diamond_ads_double", "ticket_ads_double"]);
    }

    static void AddRewardShortcuts(IGroupCommandRegister root)
    {
        AddNumbered(root, Amount, "watch_ads");
        root.RegisterCommand(
            "reset_daily_login",
            "",
            _ =>
            {
                // The request has to be sent before Quit, which ends the running app.
                NetworkHelper.SendDevCmd("reset_daily_login");
                Game.Quit();
            }
        );
        AddNumbered(root, "Type", "add_mail");
    }

    /// <summary>
    /// Groups only arrange the menu and never enter the line: ticket_free sits under currency and
    /// then ticket, yet with 5 it sends "ticket_free 5", just like the shortcut made by
    /// AddRequestShortcuts.
    /// </summary>
    static void AddDeveloperCommands(IGroupCommandRegister dev)
    {
        var currency = dev.RegisterGroupCommand("currency", "");
        AddNumbered(currency.RegisterGroupCommand("ticket", ""), Amount, TicketWords);
        AddNumbered(currency.RegisterGroupCommand("diamond", ""), Amount, DiamondWords);
        AddNumbered(currency, Amount, "ads_token");
        AddRoomAndInbox(dev);
        AddNumbered(dev, "User Id", "ban_user");
        AddNumbered(dev, "Story Id", "unlock_gallery");
        dev.RegisterCommand(
            "buy_no_ads",
            "",
            Text("Product Id"),
            (_, id) => NetworkHelper.SendDevCmd($"buy_no_ads {id}")
        );
        // The choice travels as a number: true sends "test_row 1" and false sends "test_row 0".
        dev.RegisterCommand(
            "test_row",
            "Show the test driver's row in the catalogue",
            Int("Enable", ("true", 1), ("false", 0)),
            (_, enable) => NetworkHelper.SendDevCmd($"test_row {enable}")
        );
    }

    /// <summary>
    /// Needs the instance, because the first handler reads the game field, and does so when the
    /// command is run, not when it is registered.
    /// </summary>
    void AddGameMasterCommands(IGroupCommandRegister gm)
    {
        gm.RegisterCommand("admin console", "", _ => game.GetDialogBuilder().NewAdminConsoleDialog());
        gm.RegisterCommand(
            "gm_give_no_ads",
            "",
            Int("Target User Id"),
            Int("Product Index"),
            (_, user, product) => NetworkHelper.SendGmCmd($"give_user_no_ads {user} {product}")
        );
    }

    static void AddMissionCommands(IGroupCommandRegister mission) =>
        mission.RegisterCommand(
            "Update Progress By Keyword",
            "",
            Int("User id"),
            Text("keyword", MissionWords.Select(it => (it.Label, $"{it.Keyword}"))),
            Int(Amount),
            (_, user, keyword, amount) => GiveMissionProgress(user, keyword, amount)
        );

    /// <summary>
    /// User 12, "CountTime" and 90 send "give_mission_progress 12 count_time 90000". A time above
    /// 2,147,483 seconds overflows in the checked product and throws, so no wrapped number is sent.
    /// </summary>
    static void GiveMissionProgress(int user, string name, int amount)
    {
        var keyword = Enum.Parse<MissionKeyword>(name);
        // Enum.Parse also accepts digits, so "99" gets past it. No row matches then, the default
        // tuple's Word is null, and that null leads to the throw.
        var word =
            MissionWords.FirstOrDefault(it => it.Keyword == keyword).Word
            ?? throw new ArgumentException($"Mission Keyword not found, keyword = {name}");

        // Time is typed in seconds, and counted in milliseconds.
        var progress = keyword == MissionKeyword.CountTime ? checked(amount * 1000) : amount;
        NetworkHelper.SendGmCmd($"give_mission_progress {user} {word} {progress}");
    }

    static void AddRoomAndInbox(IGroupCommandRegister group)
    {
        group.RegisterCommand(
            "enter_room",
            "",
            UInt("Story Id"),
            Text("Label"),
            (_, story, label) => NetworkHelper.SendDevCmd($"enter_room {story} {label}")
        );
        group.RegisterCommand("inbox_add", "", _ => NetworkHelper.SendDevCmd("inbox_add"));
    }

    /// <summary>For each word, a command of that name which sends the word and one number.</summary>
    static void AddNumbered(IGroupCommandRegister group, string argument, params IEnumerable<string> words)
    {
        // The loop variable is new on each pass, so each handler keeps its own word: the "ticket"
        // command given 5 sends "ticket 5".
        foreach (var word in words)
            group.RegisterCommand(word, "", Int(argument), (_, number) => NetworkHelper.SendDevCmd($"{word} {number}"));
    }
}
