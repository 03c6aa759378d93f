/*
 * Takes the server's chat message to a loaded chat scene. OnRecvSceneChat begins the room and
 * passes its language to the config load, and PlanChat gives the steps to run behind the Loading
 * scene, with the scene load itself as the plan's first argument. The steps share the captured
 * room parameter: the fetched history replaces its PreviousDialog, and the last step decodes that,
 * so they depend on the order in which they are listed.
 */
using System.Text;
using Talevo.Story.Chat;
using Talevo.Story.Loading;
using Decoder = Talevo.Story.Script.Decoder;

namespace Talevo.Core.Root;

public sealed partial class Game
{
    void OnRecvSceneChat(
        uint asset_id,
        string avatar_id,
        string avatar_name,
        string label,
        string title,
        string previous_dialog,
        string current_dialog,
        string last_state,
        string theme,
        uint story_id
    )
    {
        var language = BeginRoom(story_id);
        loadSmooth.LoadSceneChat(
            label,
            last_state,
            BuildRoom(
                asset_id,
                avatar_id,
                (config, done) => config.LoadChatConfig(language, done),
                services =>
                    PlanChat(new(services, avatar_name, title, previous_dialog, current_dialog, avatar_id, theme))
            )
        );
    }

    RoomPlan PlanChat(SceneChatState.Param room)
    {
        // The lambdas below capture the room variable, not its value, so SceneChat2 gets the
        // history and decoded commands only if it loads after the steps that assign them.
        var preloader = room.Services.RoomResourcePreloader;
        return new(
            () => SceneChat2.LoadScene(room),
            (_, complete, _) => preloader.LoadChatBubbleDecors(room.Theme, complete),
            (_, complete, progress) =>
                RoomResourcePreloadHelper.PreloadChat(
                    preloader,
                    complete,
                    progress,
                    room.PreviousDialog,
                    room.CurrentDialog
                ),
            (host, complete, _) =>
                FetchPreviousDialog(
                    host,
                    history =>
                    {
                        // Assigned before complete(), since the next step reads PreviousDialog as
                        // soon as it runs.
                        room = room with { PreviousDialog = history };
                        complete();
                    }
                ),
            (_, complete, progress) =>
            {
                // Decodes once for two uses: the commands tell the preloader what to load, and the
                // scene receives them ready decoded.
                var history = Decoder.ChatDecode(room.PreviousDialog, Decoder.Naming(room.PlayerName));
                room = room with { DecodedPreviousCommand = history };
                preloader.Preload(history, complete, progress);
            }
        );
    }

    /// <summary>Asks for a chat's earlier dialogue and joins its pieces, for as long as the Loading scene lasts.</summary>
    void FetchPreviousDialog(Component host, Action<string> done)
    {
        var (receiver, dialogBuffer) = (GetReceiver(), new StringBuilder());
        receiver.OnPreviousDialog += OnRecvChatPreviousDialog;
        // If the Loading scene goes first, a late answer then finds no listener and done is not
        // called.
        host.Node.Destroyed += StopListening;

        // The room is sent again after a reconnect, and then the request or its answer was lost with the connection.
        loadSmooth.RoomSentAgain += Ask;
        Ask();

        void OnRecvChatPreviousDialog(string dialog, uint is_last)
        {
            // Pieces join in order of arrival: "ab" with is_last 0, then "cd" with 1, give "abcd".
            dialogBuffer.Append(dialog);
            if (is_last == 0)
                return;
            // Unsubscribes before done, so that a further answer cannot complete the step twice.
            StopListening();
            done(dialogBuffer.ToString());
        }

        void Ask()
        {
            // Drops pieces that came before the connection was lost; otherwise "ab" followed by a
            // full resend would give "ababcd".
            dialogBuffer.Clear();
            NetworkHelper.SendRequestPreviousDialog();
        }

        // May run twice, after the last piece and when the host is destroyed; removing an absent
        // handler does nothing.
        void StopListening()
        {
            receiver.OnPreviousDialog -= OnRecvChatPreviousDialog;
            loadSmooth.RoomSentAgain -= Ask;
        }
    }
}
