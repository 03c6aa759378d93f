/*
 * Checks the order and timing in which the chat player hands out a script's commands. `Room` gives
 * a player its history and its buffer and records what it shows as one string, so a test can tell
 * replayed commands from played ones by their case. Tests that run the automatic playback need a
 * world and its clock and go through `Journey.InProcess`; stepping and skipping act at once and
 * need neither.
 */
using Talevo.Story.Chat;
using Talevo.Story.Script;
using Talevo.Story.Shared;

namespace Talevo.Tests.Story.Chat;

public sealed class ChatPlayerTests
{
    [Fact]
    public void The_history_comes_at_once_and_only_message_delays_follow_the_speed() =>
        Journey.InProcess(reader =>
        {
            var room = new Room(
                [Note("a"), Note("b")],
                [Note("c"), Note("d"), new DelayCommand(2), Note("e")],
                speed: 4
            );
            room.Start();
            Assert.Equal("abC", room.Shown);

            // C's delay of 2 is divided by the speed of 4, which gives 0.5. Before E comes D's 0.5
            // and then the delay command's full 2, so 2.5.
            Assert.Equal(0.5, room.TimeUntil(reader, "abCD"), 0.05);
            Assert.Equal(2.5, room.TimeUntil(reader, "abCDE"), 0.05);
        });

    [Fact]
    public void A_pause_freezes_the_count() =>
        Journey.InProcess(reader =>
        {
            var room = new Room([], [Note("a"), Note("b")]);
            room.Start();
            reader.Pass(1.5);
            room.Player.IsPaused = true;
            reader.Pass(10);
            room.Player.IsPaused = false;

            // 1.5 of A's delay of 2 had passed before the pause, so 0.5 is left however long the
            // pause was.
            Assert.Equal(0.5, room.TimeUntil(reader, "AB"), 0.05);
        });

    [Fact]
    public void A_step_finishes_the_history_and_shows_one_new_command()
    {
        var room = new Room(
            [new DelayCommand(9), Note("a")],
            [new DelayCommand(1), new EffectCommand([]), Note("b"), Note("c")]
        );

        room.Player.PlayOneCommand();

        // Neither the delays nor the empty effect leave a full stop, so the step passes over them
        // to the next visible command, and then leaves the player paused.
        Assert.Equal(("aB", true), (room.Shown, room.Player.IsPaused));
    }

    [Fact]
    public void A_choice_holds_the_rest_back_until_it_is_made() =>
        Journey.InProcess(reader =>
        {
            var room = new Room([], [Note("a"), new ChatChoiceCommand([], "me", 1, "s"), Note("b")]);
            room.Player.PlayAllCurrentCommand();
            // The pause is lifted so that only the choice can hold B back. Skipping, automatic
            // play and a single step are then all tried against it.
            room.Player.IsPaused = false;
            room.Start();
            reader.Pass(5);
            room.Player.PlayOneCommand();
            Assert.Equal("A.", room.Shown);

            room.Player.ChoiceSent();
            reader.Until(() => room.Shown == "A.B");
        });

    [Fact]
    public void Nothing_plays_after_the_room_has_ended()
    {
        var room = new Room([], [Note("a"), new CheckpointCommand(), new EndRoomCommand(), Note("b")]);

        room.Player.PlayAllCurrentCommand();
        room.Player.PlayOneCommand();

        Assert.Equal("A.", room.Shown);
    }

    [Fact]
    public void The_chat_music_gives_way_to_the_music_that_the_script_chose() =>
        Journey.InProcess(reader =>
        {
            var resources = new ResourceLoader();
            var services = new RoomServices(new(), resources, new(resources), null!, null!, new());
            // The parts passed as null must not be touched on the way to the music.
            var presenter = new ChatPresenter(new(services, "", "", null, ""), null!, null!, null!);
            var file = Path.Combine(
                Artifacts.Repository,
                "samples/stories/4/assets/Assets/VaultAsset/bgm/bgm-chat.ogg"
            );

            presenter.Show(new MusicCommand(LayerCommand.Empty), play: true);
            presenter.PlayDefaultMusic(SoundClip.Decode("bgm-chat", File.ReadAllBytes(file)));
            reader.Pass(2);

            // The script's empty music came first and counts as a choice, so the default must not
            // start even though its clip is ready.
            Assert.DoesNotContain(Scenes.All<SoundSource>(), source => source.Clip is not null);
        });

    static ChatSystemMessageCommand Note(string text) => new(text, "system", Delay: 2);

    /// <summary>Writes what is played in capitals, what is replayed in small letters and anything but a note as a full stop.</summary>
    sealed class Room
    {
        public Room(ICommand[] history, ICommand[] buffer, float speed = 1) =>
            Player = new(new(history), new(buffer), Show, () => speed);

        public ChatPlayer Player { get; }
        public string Shown { get; private set; } = "";

        /// <summary>
        /// The routine runs up to its first wait within this call, so the history and the first new
        /// note can be checked right after it.
        /// </summary>
        public void Start() => World.Current.StartRoutine(Player.PlayAuto());

        public double TimeUntil(Reader reader, string shown)
        {
            var start = Time.Game;
            // The text only grows and is compared whole, so an expected text that was already
            // passed would never match.
            reader.Until(() => Shown == shown);
            return Time.Game - start;
        }

        void Show(ICommand command, bool play)
        {
            var text = (command as ChatSystemMessageCommand)?.Message ?? ".";
            Shown += play ? text.ToUpperInvariant() : text;
        }
    }
}
