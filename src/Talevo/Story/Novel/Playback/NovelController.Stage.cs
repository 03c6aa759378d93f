/*
 * Turns the player's commands into calls on the background, foreground, character, CG and dialogue
 * views and on the sound players. Assets come from the room's preloader by group and name, and
 * Picture also reports missing ones to the dialogue screen's log. characterSlot records who was
 * put where, so that a message can focus its speaker, and lastMessageCharacter decides whether the
 * box closes between messages. Choices and the room's end stop a running skip before they reach
 * the screen.
 */
using Talevo.Story.Loading;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Script;

namespace Talevo.Story.Novel.Playback;

// What the player's commands do to the views and to the sound.
public sealed partial class NovelController : INovelCallback
{
    const float ShakeTime = 0.208f;
    const float ShakeRadius = 0.5f * Camera.WorldUnit;

    /// <summary>The name of the picture that the loader gives in place of a missing one.</summary>
    const string StandIn = "default";

    /// <summary>
    /// A slot is null until it is first filled and "" once its character has left. The difference
    /// counts, because narration looks up "" and so does not match a slot that was never used.
    /// </summary>
    readonly string?[] characterSlot = new string?[UINovelCharacter.MaxCharacterSlot];
    /// <summary>
    /// Holds the latest shake of each node. A finished one stays until the next shake of that node
    /// replaces it.
    /// </summary>
    readonly Dictionary<Node, Routine> shakes = [];
    string lastMessageCharacter = "";

    /// <summary>The pictures to show when the reader leaves the ended room.</summary>
    public IReadOnlyList<Sprite?> ImageOnExitList { get; private set; } = [];

    RoomResourcePreloader Assets => Services.RoomResourcePreloader;

    void INovelCallback.SetBGCallback(string key, string name) => uiNovelBG.SetBackground(Picture(key, name));

    void INovelCallback.RemoveBGCallback() => uiNovelBG.RemoveBackground();

    /// <summary>
    /// Without a foreground view the argument is not evaluated either, so the picture is not looked
    /// up or logged as missing.
    /// </summary>
    void INovelCallback.SetFGCallback(string key, string name) => uiNovelFG?.SetBackground(Picture(key, name));

    void INovelCallback.RemoveFGCallback() => uiNovelFG?.RemoveBackground();

    /// <summary>
    /// Shares one view with the full foreground: setting either replaces the other, and removing
    /// either clears both.
    /// </summary>
    void INovelCallback.SetFGMiniCallback(string key, string name) => uiNovelFG?.SetBackground(Picture(key, name));

    void INovelCallback.RemoveFGMiniCallback() => uiNovelFG?.RemoveBackground();

    void INovelCallback.SetCGCallback(string key, string name, bool fade, string sound)
    {
        uiNovelCG.SetCG(Picture(key, name), fade, blockRaycast: true);
        if (sound != "" && !IsSilence(sound))
            PlaySound(AssetGroup.Sound, sound);
    }

    void INovelCallback.RemoveCGCallback(bool fade) => uiNovelCG.RemoveCG(fade);

    void INovelCallback.SetImageCallback(string key, string name, Action onComplete) =>
        uiNovel.ShowImage(Picture(key, name), onComplete);

    void INovelCallback.RemoveImageCallback(Action onComplete) => uiNovel.RemoveImage(onComplete);

    void INovelCallback.SetCharacterCallback(int slot, string name, string act, string? transition)
    {
        characterSlot[slot] = name;
        var data = QueryCharacterData(name);
        var template = Assets.Get<Node>(AssetGroup.Character, data.Model);
        // A still pose is looked up only for a model without animation that lists the act, for
        // example "mia-smile" for model "mia" and act "smile". Otherwise pose is null and the view
        // gets the act's name to work with.
        var pose =
            !data.HaveAnimation && data.Action.Contains(act)
                ? Assets.Get<Sprite>(AssetGroup.Act, $"{data.Model}-{act}")
                : null;
        uiNovelCharacter.SetCharacter(slot, template, pose, act, data.HaveAnimation, null, transition);
        if (pose?.Name == StandIn)
            uiNovel.AddFileNotFoundLog(name);
    }

    void INovelCallback.RemoveCharacterCallback(int slot)
    {
        characterSlot[slot] = "";
        // SharpenEmptyStage is passed on, not called here, because it asks the view which slots
        // are still occupied.
        uiNovelCharacter.RemoveCharacter(slot, SharpenEmptyStage);
    }

    void INovelCallback.ShowMessageCallback(string name, string message, string overrideName)
    {
        var data = QueryCharacterData(name);
        // The message's functions run before the colour is added, so the text they put in is
        // coloured too.
        var text = Utility.ExcuteFunctionInMessage(message, Or(overrideName, param.PlayerName));
        // The box closes first when the script's character changes, not the displayed name: "a"
        // after "a" keeps it open even under another overrideName, while "b" closes it.
        uiNovel.ShowMessage(
            Or(overrideName, data.Name),
            data.NameBGColor,
            Utility.AddColorToText(text, data.MessageColor),
            close: name != lastMessageCharacter
        );
        lastMessageCharacter = name;

        // Narration, whose character is "", turns to a slot that somebody has left.
        if (FindCharacterSlot(name, out var slot))
        {
            uiNovelBG.FocusSlot(slot);
            uiNovelCharacter.FocusSlot(slot);
            // Follows both focus calls, so that an empty stage ends up without blur whatever they
            // did to the background.
            SharpenEmptyStage();
        }
    }

    void INovelCallback.HideMessageCallback() => uiNovel.HideDialogBox();

    void INovelCallback.ShowChoiceCallback(string name, ChoiceData[] choice)
    {
        StopSkip();
        uiNovel.ShowChoice(choice, param.PlayerName);
        VibrateManager.Vibrate();
    }

    void INovelCallback.SetMusicCallback(string key, string name) =>
        BGMPlayerHelper.PlayBGM(Assets.Get<SoundClip>(key, name));

    void INovelCallback.RemoveMusicCallback() => BGMPlayerHelper.StopBGM();

    void INovelCallback.PlaySoundFxCallback(string key, string name)
    {
        if (IsSilence(name))
            SoundFxPlayerEx.StopFx();
        else
            PlaySound(key, name);
    }

    void INovelCallback.ShakeCallback(int slot) => uiNovelCharacter.DoActionSlot(slot, Shake);

    void INovelCallback.ShakeMeCallback() => Shake(Camera.Main!.Node);

    /// <summary>
    /// The sprites are fetched when the command runs, not when the reader leaves, and a later
    /// command replaces the whole list.
    /// </summary>
    void INovelCallback.SetImageOnExit(string key, IReadOnlyList<string> names) =>
        ImageOnExitList = [.. names.Select(name => Assets.Get<Sprite>(key, name))];

    void INovelCallback.EndCallback()
    {
        StopSkip();
        OnEnd?.Invoke();
        // With AutoExit on, OnExit runs and the test step is dropped; with it off, only the test
        // step runs. OnEnd has been raised by then in both cases.
        uiNovel.EndRoom(inner => (param.Config.AutoExit ? OnExit : inner)?.Invoke());
    }

    void INovelCallback.ShowSaveCheckpoint() => param.SaveCheckpoint();

    static bool IsSilence(string sound) => sound.Equals(LayerCommand.Empty, StringComparison.OrdinalIgnoreCase);

    static IEnumerator<Wait> RunShake(Node node)
    {
        var rest = node.Position;
        // The finally block also runs if the routine is disposed in mid-shake. That matters
        // because the next shake takes the position it finds as the place of rest.
        try
        {
            // The time is added after each frame, so at 60 frames a second the node is moved 13
            // times, the last at 0.2 seconds.
            for (var elapsed = 0f; elapsed < ShakeTime; elapsed += Time.Delta)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * Random.Shared.NextSingle());
                // Each offset starts from rest, so the moves do not add up. A quarter turn with a
                // second draw of 0.5 puts the node 0.25 world units from rest along Y.
                node.Position = rest + new Vector2(cos, sin) * ShakeRadius * Random.Shared.NextSingle();
                yield return Wait.NextFrame;
            }
        }
        finally
        {
            node.Position = rest;
        }
    }

    /// <summary>
    /// Gives the first match; slot is -1 when the result is false and must not be used then.
    /// </summary>
    bool FindCharacterSlot(string character, out int slot) => (slot = Array.IndexOf(characterSlot, character)) >= 0;

    void SharpenEmptyStage()
    {
        // Asks the view instead of characterSlot, whose names are cleared as soon as a removal is
        // ordered.
        if (!Enumerable.Range(0, characterSlot.Length).Any(uiNovelCharacter.IsHaveCharacter))
            uiNovelBG.RemoveBlurBackground();
    }

    void Shake(Node node)
    {
        // A shake that began in the middle of another would come to rest off its place.
        shakes.GetValueOrDefault(node)?.Stop();
        shakes[node] = runner.StartRoutine(RunShake(node));
        VibrateManager.Vibrate();
    }

    void PlaySound(string key, string name) =>
        SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Novel, Assets.Get<SoundClip>(key, name));

    /// <summary>A preloaded picture; one that is missing, or only a stand-in, goes to the missing-file log.</summary>
    Sprite? Picture(string key, string name)
    {
        var sprite = Assets.Get<Sprite>(key, name);
        if (sprite is null || (sprite.Name == StandIn && name != StandIn))
            uiNovel.AddFileNotFoundLog(name);
        return sprite;
    }
}
