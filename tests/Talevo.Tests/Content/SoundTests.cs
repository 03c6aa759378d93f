/*
 * Exercises music, effects, the mixer levels and the sound components in a headless world with the
 * sample sounds. The constructor sets up the shared SoundController and SoundCache anew for each
 * test, because xUnit makes a new instance every time. Tests then start sounds, move the clock
 * with Host.Pass or Host.Step, and compare the sources listed by Playing. Loading through the rig
 * leaves the clock alone, so only those explicit steps count towards a fade.
 */
namespace Talevo.Tests.Content;

public sealed class SoundTests : IDisposable
{
    readonly ContentRig rig = new();

    public SoundTests()
    {
        SoundController.Setup(AppMixer.Create(), AppMixer.MasterVolume);
        // Reading rig.Resources makes the app-wide bundle ready here, before the body of a test
        // begins.
        SoundCache.Setup(rig.Resources);
    }

    /// <summary>
    /// Lists every sound source in the scenes, silent ones included, with the volume rounded to one
    /// decimal so that small differences in frame time do not matter.
    /// </summary>
    static IEnumerable<(string Player, string? Clip, double Volume)> Playing =>
        Scenes.All<SoundSource>().Select(source => (source.Node.Name, source.Clip?.Name, Math.Round(source.Volume, 1)));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void New_music_cross_fades_in_a_second_and_the_same_music_plays_on()
    {
        BGMPlayerHelper.PlayBGM(Music("bgm-login"));
        rig.Host.Pass(1.1);
        // Asking for the music that is already playing must not start a fade: no "-old" player
        // appears and the volume stays at 1.
        BGMPlayerHelper.PlayBGM(Music("bgm-login"));
        Assert.Equal([("BGMPlayer", "bgm-login", 1)], Playing);

        BGMPlayerHelper.PlayBGM(Music("bgm-home"));
        // After 0.3 of a one-second fade the old music is at 1 - 0.3 = 0.7 and the new at 0.3. The
        // next 1.3 goes past the end, where the old player must be gone.
        rig.Host.Pass(0.3);
        Assert.Equal([("BGMPlayer-old", "bgm-login", 0.7), ("BGMPlayer", "bgm-home", 0.3)], Playing);

        rig.Host.Pass(1.3);
        Assert.Equal([("BGMPlayer", "bgm-home", 1)], Playing);
    }

    [Fact]
    public void The_main_music_is_silent_under_an_override_and_a_head_gives_way_to_its_body()
    {
        BGMPlayerHelper.PlayBGM(Music("bgm-home"));
        // The override begins while the main music is still fading in, so that fade must not bring
        // it back up under the override.
        rig.Host.Pass(0.5);
        // The first clip is the head and the second the body. After 1.1 the short click is over
        // and the override player has moved on to bgm-login at full volume.
        BGMPlayerHelper.OverrideBGM(
            rig.Answer<SoundClip>(done => SoundCache.GetSound("click1", done)),
            Music("bgm-login")
        );
        rig.Host.Pass(1.1);
        Assert.Equal([("BGMPlayer", "bgm-home", 0), ("BGMPlayerOverride", "bgm-login", 1)], Playing);

        BGMPlayerHelper.StopOverrideBGM();
        rig.Host.Pass(1.6);
        Assert.Equal([("BGMPlayer", "bgm-home", 1)], Playing);
    }

    [Fact]
    public void An_effect_that_loads_late_is_dropped_and_plays_at_once_the_next_time()
    {
        SoundFxPlayerEx.PlayFxButton(SoundFxPlayerEx.ButtonSoundType.Back);
        // The clock moves on by 0.2 while the clip is still loading. Settle then completes the
        // load with the clock standing still, and by then the effect is too late to play.
        rig.Host.Step(0.2);
        rig.Settle();
        Assert.Empty(Playing);

        SoundFxPlayerEx.PlayFxButton(SoundFxPlayerEx.ButtonSoundType.Close);
        // No Settle comes before this check, so the clip must already be at hand and start within
        // the call.
        Assert.Equal([("SoundFx", "click3", 1)], Playing);
    }

    /// <summary>
    /// Silencing the music leaves the effect audible, while silencing either its own level or the
    /// master level removes it.
    /// </summary>
    [Theory]
    [InlineData(AppMixer.SoundVolume, false)]
    [InlineData(AppMixer.MasterVolume, false)]
    [InlineData(AppMixer.MusicVolume, true)]
    public void Effects_follow_the_sound_and_master_levels_only(string muted, bool isHeard)
    {
        SoundController.SetVolumeChannel(muted, Mixer.Silence);
        SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Chat, "chat-msg");
        rig.Settle();

        // The mixer renders into this buffer, and one sample other than zero is enough to count as
        // heard.
        var samples = new float[Mixer.SampleRate];
        Mixer.Current.Fill(samples);

        Assert.Equal(isHeard, samples.Any(sample => sample != 0));
        // Mute follows the master level alone, the channel that the constructor names to
        // SoundController.Setup.
        Assert.Equal(muted == AppMixer.MasterVolume, SoundController.Mute);
    }

    [Fact]
    public void A_button_clicks_once_whatever_its_action_and_a_toggle_only_while_interactable()
    {
        // Loaded ahead because a click is checked without settling, and a clip still on its way
        // would not be counted.
        rig.Complete(done => SoundCache.Preload(SoundCache.SoundType.Sound, done, "click1"));
        var screen = new Node("Screen").With(new Canvas()).Spawn();
        var button = new Node("Button").With(new Button()).With(new SoundFxSelectable()).Spawn(screen);
        // The screen now holds a button without an action and a copy with one; a click at the
        // centre must still add one sound, not two or none.
        button.Instantiate(screen).Require<Button>().Clicked.Set(() => { });
        Assert.Equal(1, SoundsAfterClick());

        new Node("Toggle").With(new Toggle(), out var toggle).With(new SoundFxSelectable()).Spawn(screen);
        // Earlier sources are still listed, so the count adds up: 1 after the button, 2 after the
        // toggle, and still 2 once the toggle is disabled.
        Assert.Equal(2, SoundsAfterClick());

        toggle.Interactable = false;
        Assert.Equal(2, SoundsAfterClick());

        int SoundsAfterClick()
        {
            rig.Host.Step();
            rig.Host.Click(screen.ScreenRect.Center);
            return Playing.Count();
        }
    }

    [Fact]
    public void A_preload_ends_although_a_clip_is_missing()
    {
        // Complete demands exactly one call of the end callback, so the missing clip must neither
        // hold the preload back nor end it twice. It leaves one logged error.
        rig.Complete(done => SoundCache.Preload(SoundCache.SoundType.BGM, done, "absent", "bgm-home"));

        Assert.Equal("resource bgm/absent(SoundClip) not found", Assert.Single(rig.Errors));
    }

    [Fact]
    public void The_cafe_is_heard_until_the_last_guest_stops_eating()
    {
        var cafe = new Node("Cafe").Spawn().Attach(new SoundFxCafe());
        cafe.Setup(Music("default"));
        // Two guests start and one stops, so one is still eating and the sound stays at full
        // volume. Only the second stop brings the volume to 0 and releases the clip.
        cafe.PlayEat();
        cafe.PlayEat();
        cafe.StopEat();
        rig.Host.Pass(2.2);
        Assert.Equal([("Cafe", "default", 1)], Playing);

        cafe.StopEat();
        rig.Host.Pass(1.1);
        Assert.Equal([("Cafe", null, 0)], Playing);
    }

    [Fact]
    public void Template_sounds_play_on_their_group_a_loop_while_shown_and_a_one_shot_on_appearing()
    {
        rig.Complete(done => SoundCache.Preload(SoundCache.SoundType.Sound, done, "chat-msg", "answer"));
        var rain = new Node("Rain")
            .With(
                new SoundFxPlayerLoop
                {
                    channel = "Novel",
                    sound = "chat-msg",
                    autoPlay = true,
                }
            )
            .Spawn();
        rig.Host.Pass(3);
        // A loop plays from a source on its own node, whereas the one-shot further down plays from
        // a separate node named "SoundFx".
        var loop = rain.Require<SoundSource>();
        Assert.Equal(("Novel", "chat-msg", true), (loop.Output, loop.Clip?.Name, loop.IsPlaying));

        // Hiding the node must stop the loop by the next frame, without any call to the component.
        rain.Active = false;
        rig.Host.Step();
        Assert.False(loop.IsPlaying);

        new Node("Bell")
            .With(
                new SoundFxPlayerOneShot
                {
                    channel = "Chat",
                    sound = "answer",
                    playOnStart = true,
                }
            )
            .Spawn();
        // No frame runs after the spawn, so the one-shot has to start as its node appears, which
        // needs the clip preloaded above.
        var shot = Assert.Single(Scenes.All<SoundSource>(), source => source.Node.Name == "SoundFx");
        Assert.Equal(("Chat", "answer", true), (shot.Output, shot.Clip?.Name, shot.IsPlaying));
    }

    SoundClip Music(string name) => rig.Answer<SoundClip>(done => SoundCache.GetBGM(name, done));
}
