/*
 * Steps the visual novel's player without its screens and compares the strings written down by a
 * recording stage. Stage serves the player twice over: it implements the callbacks and supplies
 * the delegates for the backlog, text replacement, preloading, stopping auto and the skip flag. A
 * test builds a Stage from script entries, calls Start and lets the reader run frames; where the
 * player waits, the test releases it with Next, ChoiceMade or the stored FadeDone. Calls and
 * Backlog keep their order, so the assertions cover sequence as well as content.
 */
using Talevo.Story.Novel.Playback;
using Talevo.Story.Script;

namespace Talevo.Tests.Story.Novel;

/// <summary>Short scripts played by the visual novel's player alone, with a stage that writes down what it was asked.</summary>
public sealed class NovelPlayerTests
{
    [Fact]
    public void Each_command_takes_a_frame_a_line_waits_for_the_reader_and_a_delay_for_its_time() =>
        Journey.InProcess(reader =>
        {
            var stage = new Stage(
                "type: background, background: office",
                Say("mali", "หนึ่ง {me}"),
                "type: delay, delay: 2",
                "type: sound, sound: bell",
                Say("", "สอง")
            );
            stage.Start();
            // The first command is played within Start, before a frame has passed.
            Assert.Equal(["bg office"], stage.Calls);
            reader.Step();
            Assert.Equal(["bg office", "say mali หนึ่ง ฟ้า"], stage.Calls);
            // Three seconds are longer than the delay that comes next, so two calls mean that the
            // line itself is holding the player until Next.
            reader.Pass(3);
            Assert.Equal(2, stage.Calls.Count);

            stage.Player.Next();
            // The delay is measured in game time from Next to the sound: 2 seconds, with 0.1 to
            // spare for frames.
            Assert.Equal(2, stage.TimeUntil(reader, "sound bell"), 0.1);
            reader.Step();
            // There are two spaces because the speaker's name between them is empty.
            Assert.Equal("say  สอง", stage.Calls[^1]);
            // The backlog receives the text with {me} already replaced, as the message box does.
            Assert.Equal(["หนึ่ง ฟ้า", "สอง"], stage.Backlog);
        });

    [Fact]
    public void A_skip_drops_delays_sounds_and_fades_but_still_waits_at_every_line() =>
        Journey.InProcess(reader =>
        {
            // The delay of 50 cannot pass in the 0.2 seconds allowed below, and no test code calls
            // FadeDone, so waiting for either would stop the player. Pictures still reach the
            // stage, where the name empty removes the one shown; the sound does not.
            var stage = new Stage(
                Say("", "หนึ่ง"),
                "type: delay, delay: 50",
                "type: sound, sound: bell",
                "type: image, image: letter",
                "type: image, image: empty",
                Say("", "สอง")
            )
            {
                Skip = true,
            };
            stage.Start();
            reader.Pass(1);
            Assert.Equal(["say  หนึ่ง"], stage.Calls);

            stage.Player.Next();
            reader.Pass(0.2);
            Assert.Equal(["say  หนึ่ง", "image letter", "image gone", "say  สอง"], stage.Calls);
        });

    [Fact]
    public void An_inset_picture_holds_the_next_command_until_its_fade_is_over_and_a_choice_until_it_is_made() =>
        Journey.InProcess(reader =>
        {
            var stage = new Stage(
                "type: image, image: letter",
                "type: shake, shake: me",
                "type: novel_choice, character: me, state: fork, choice: [{ msg: ซ้าย }, { msg: ขวา }]",
                "type: shake, shake: right"
            );
            stage.Start();
            reader.Pass(1);
            // A second has gone by and the shake is still held, because the stage has not reported
            // the fade as finished.
            Assert.Equal(["image letter"], stage.Calls);

            stage.FadeDone!();
            reader.Pass(1);
            // A shake does not hold the player, so the choice follows by itself. The 2 is its
            // number of options.
            Assert.Equal(["image letter", "shake me", "choice 2"], stage.Calls);

            stage.Player.ChoiceMade();
            reader.Step();
            // Slots count from 0 at the left, so right is 2.
            Assert.Equal("shake 2", stage.Calls[^1]);
        });

    [Fact]
    public void The_history_fills_the_backlog_sets_the_stage_as_it_was_left_and_goes_first() =>
        Journey.InProcess(reader =>
        {
            // The history and the two dialogue scripts each ask for a preload. The requests are
            // kept in the order of adding, so load 0 belongs to the history, 1 and 2 to the
            // dialogue.
            var stage = new Stage { HoldLoads = true };
            stage.Player.AddHistoryCommand(
                Script(
                    "type: background, background: rain",
                    Say("mali", "เก่า"),
                    "type: background, background: market",
                    "type: music, music: shop",
                    Say("rin", "เก่ากว่า")
                )
            );
            stage.Player.AddDialogCommand(Script(Say("", "ใหม่")));
            stage.Player.AddDialogCommand(Script("type: effect, effect: { rain: 1 }", Say("", "ใหม่กว่า")));
            stage.Start();
            // The later loads finish first, yet nothing may play before the history is ready.
            stage.Load(2);
            stage.Load(1);
            reader.Pass(1);
            Assert.Empty(stage.Calls);

            // Once the history is loaded, only its final state reaches the stage: rain was
            // replaced by market within it and is not called. Its lines go to the backlog and not
            // to the message box.
            stage.Load(0);
            reader.Pass(1);
            // A line of the history enters the backlog at once, a new one when it is played.
            Assert.Equal(["bg market", "music shop", "say  ใหม่"], stage.Calls);
            Assert.Equal(["เก่า", "เก่ากว่า", "ใหม่"], stage.Backlog);

            // An effect is taken and costs its frame, but shows nothing.
            stage.Player.Next();
            // This frame goes to the effect, so the last call is unchanged; the line comes with
            // the next frame.
            reader.Step();
            Assert.Equal("say  ใหม่", stage.Calls[^1]);
            reader.Step();
            Assert.Equal("say  ใหม่กว่า", stage.Calls[^1]);
        });

    /// <summary>
    /// The bar separates the expected calls. A checkpoint ends the room just as end_room does, and
    /// asks to save afterwards.
    /// </summary>
    [Theory]
    [InlineData("type: end_room", "stop auto|end")]
    [InlineData("type: checkpoint", "stop auto|end|save checkpoint")]
    public void The_room_ends_for_good_and_a_checkpoint_is_told_after_the_end(string ending, string calls) =>
        Journey.InProcess(reader =>
        {
            // A line and a background follow the ending. Their absence from the calls shows that
            // the player drops what comes after it.
            var stage = new Stage(
                "type: music, music: empty",
                ending,
                Say("", "หลังจบ"),
                "type: background, background: x"
            );
            stage.Start();
            reader.Pass(1);

            Assert.Equal(["music gone", .. calls.Split('|')], stage.Calls);
            Assert.True(stage.Player.IsEnd);
        });

    static string Say(string who, string text) => $"type: novel_msg, character: \"{who}\", msg: \"{text}\"";

    /// <summary>
    /// Adds no end_room, so a script ends the room only where a test writes an ending itself.
    /// </summary>
    static string Script(params string[] entries) => string.Concat(entries.Select(it => $"- {{ {it} }}\n"));

    /// <summary>Writes down each call of the player, and holds preloads back while asked to.</summary>
    sealed class Stage : INovelCallback
    {
        /// <summary>
        /// Completions of held preloads in the order they were asked for; Load picks from them by
        /// index, so a test can finish them out of turn.
        /// </summary>
        readonly List<Action> loads = [];
        readonly string[] script;

        /// <summary>
        /// The delegates look up Skip and the lists when they run. That is what lets Skip, set by
        /// the object initializer after this constructor has finished, still take effect.
        /// </summary>
        public Stage(params string[] script)
        {
            this.script = script;
            Player = new(
                new(
                    message => Backlog.Add(message.Message),
                    text => text.Replace("{me}", "ฟ้า"),
                    Preload,
                    () => Calls.Add("stop auto"),
                    () => Skip
                ),
                this,
                new GameState()
            );
        }

        public NovelPlayer Player { get; }
        public List<string> Calls { get; } = [];
        public List<string> Backlog { get; } = [];
        public bool Skip { get; init; }
        public bool HoldLoads { get; init; }
        /// <summary>
        /// The completion handed over with the latest picture shown or removed; a newer one
        /// replaces it. It is null until the player has asked for a picture.
        /// </summary>
        public Action? FadeDone { get; private set; }

        /// <summary>
        /// A stage without entries queues nothing of its own, which leaves the history test free to
        /// queue its scripts first. Playback wants a component in the scene, so a bare one is
        /// spawned on a node for it.
        /// </summary>
        public void Start()
        {
            if (script.Length > 0)
                Player.AddDialogCommand(Script(script));
            Player.StartPlayback(new Node("Runner").With(new Runner()).Spawn().Require<Runner>());
        }

        /// <summary>Completes the preload that was asked for as the given one, counting from 0.</summary>
        public void Load(int index) => loads[index]();

        public double TimeUntil(Reader reader, string call)
        {
            var start = Time.Game;
            reader.Until(() => Calls.Contains(call));
            return Time.Game - start;
        }

        /// <summary>
        /// Without holding, the completion runs before the call returns, so a script counts as
        /// loaded as soon as it is added.
        /// </summary>
        void Preload(IReadOnlyList<ICommand> commands, Action done)
        {
            if (HoldLoads)
                loads.Add(done);
            else
                done();
        }

        public void SetBGCallback(string key, string name) => Calls.Add($"bg {name}");

        public void RemoveBGCallback() => Calls.Add("bg gone");

        public void SetFGCallback(string key, string name) => Calls.Add($"fg {name}");

        public void RemoveFGCallback() => Calls.Add("fg gone");

        public void SetFGMiniCallback(string key, string name) => Calls.Add($"fg mini {name}");

        public void RemoveFGMiniCallback() => Calls.Add("fg mini gone");

        public void SetCGCallback(string key, string name, bool fade, string sound) => Calls.Add($"cg {name}");

        public void RemoveCGCallback(bool fade) => Calls.Add("cg gone");

        /// <summary>
        /// Keeps the completion and does not run it, which leaves the player in the middle of the
        /// fade until a test calls FadeDone.
        /// </summary>
        public void SetImageCallback(string key, string name, Action onComplete)
        {
            Calls.Add($"image {name}");
            FadeDone = onComplete;
        }

        public void RemoveImageCallback(Action onComplete)
        {
            Calls.Add("image gone");
            FadeDone = onComplete;
        }

        /// <summary>
        /// The transition is left out of the record, so these tests cannot tell one transition from
        /// another.
        /// </summary>
        public void SetCharacterCallback(int slot, string name, string act, string? transition) =>
            Calls.Add($"character {slot} {name} {act}");

        public void RemoveCharacterCallback(int slot) => Calls.Add($"character {slot} gone");

        public void ShowMessageCallback(string name, string message, string overrideName) =>
            Calls.Add($"say {name} {message}");

        public void HideMessageCallback() => Calls.Add("hide box");

        public void ShowChoiceCallback(string name, ChoiceData[] choice) => Calls.Add($"choice {choice.Length}");

        public void SetMusicCallback(string key, string name) => Calls.Add($"music {name}");

        public void RemoveMusicCallback() => Calls.Add("music gone");

        public void PlaySoundFxCallback(string key, string name) => Calls.Add($"sound {name}");

        public void ShakeCallback(int slot) => Calls.Add($"shake {slot}");

        public void ShakeMeCallback() => Calls.Add("shake me");

        public void SetImageOnExit(string key, IReadOnlyList<string> names) => Calls.Add("pictures on exit");

        public void EndCallback() => Calls.Add("end");

        public void ShowSaveCheckpoint() => Calls.Add("save checkpoint");
    }

    sealed class Runner : Component;
}
