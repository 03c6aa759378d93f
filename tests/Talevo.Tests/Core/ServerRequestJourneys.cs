/*
 * Signs a guest in, pushes server messages into the sandbox and checks what each leaves in
 * Preferences or puts on the screen. The stages share one reader, so the reward dialog is tapped
 * away before the next message is pushed.
 */
using Talevo.Protocol.Server;

namespace Talevo.Tests.Core;

/// <summary>Messages with which the server asks the app to remember a value or to tell the reader something.</summary>
public sealed class ServerRequestJourneys
{
    [Fact]
    public Task Preferences_are_stored_by_their_type_and_rewards_and_bought_stories_are_announced() =>
        Journey.Run(reader =>
        {
            reader.SignInAsGuest();
            reader.Sandbox.Push(Responses.SetPlayerPrefValue("server_int", "7", "INT"));
            // Text that is no number, sent as a float, leaves its key unset, as does the type bool
            // below; INT and String are stored despite their capitals.
            reader.Sandbox.Push(Responses.SetPlayerPrefValue("server_float", "much", "float"));
            reader.Sandbox.Push(Responses.SetPlayerPrefValue("server_text", "ค่า", "String"));
            reader.Sandbox.Push(Responses.SetPlayerPrefValue("server_other", "1", "bool"));
            // Both inner lists end up as lines of one announcement: id 1 reads as diamonds, id 2
            // as tickets.
            reader.Sandbox.Push(
                Responses.RewardBulk(
                    0,
                    [
                        [new() { reward_id = 1, quantity = 50 }],
                        [new() { reward_id = 2, quantity = 3 }, new() { reward_id = 1, quantity = 5 }],
                    ]
                )
            );

            reader.Sees("คุณทำรายการเติมเงินสำเร็จแล้ว", "ได้รับเพชร 50 เม็ด", "ได้รับตั๋ว 3 ใบ", "ได้รับเพชร 5 เม็ด");
            Assert.Equal(
                (7, "ค่า", false, false),
                (
                    Preferences.GetInt("server_int"),
                    Preferences.GetString("server_text"),
                    Preferences.Has("server_float"),
                    Preferences.Has("server_other")
                )
            );
            reader.Pass(0.5).Screenshot("core/bulk-reward").Tap("ตกลง").Pass(0.5);

            reader.Sandbox.Push(Responses.BuyStoryAllEpisodeComplete(Samples.Novel));
            // Closing this dialog must leave the reader on the story's page, so no notice of a
            // return home may appear.
            reader.Sees("ทำการซื้อตอนทั้งหมดเสร็จสิ้น").DoesNotSee("ระบบจะส่งผู้เล่นกลับหน้าหลัก");
            reader.Tap("ตกลง").Sees("เรื่องย่อ");
        });
}
