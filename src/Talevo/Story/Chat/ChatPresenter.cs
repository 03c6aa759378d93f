/*
 * Carries out a chat's commands one at a time: Show picks the method by the command's type, and
 * that method fetches assets from the room's cache and passes them to the chat view, the
 * full-screen picture or the sound players. The chat mode, the state of the picture and the
 * script's choice of music last from one command to the next, so commands must arrive in story
 * order, history included. Rows with a sender are built in the other half of the class.
 */
using Talevo.Story.Chat.View;
using Talevo.Story.Loading;
using Talevo.Story.Novel.Stage;
using Talevo.Story.Script;
using static Talevo.Content.Stories.AssetsConfig;

namespace Talevo.Story.Chat;

/// <summary>Turns a chat's commands into rows, pictures and sounds, with the assets of the room's cache.</summary>
public sealed partial class ChatPresenter(SceneChatState.Param room, ChatThemeData theme, UIChat chat, UINovelCG uiCG)
{
    /// <summary>
    /// The name by which Picture recognises the cache's default sprite.
    /// </summary>
    const string MissingAsset = "default";

    readonly AssetsConfig config = room.Services.AssetsConfig;
    readonly RoomResourcePreloader cache = room.Services.RoomResourcePreloader;
    /// <summary>
    /// Holds until the next ChatModeCommand; rows already added are not touched by a change.
    /// </summary>
    ChatMode chatMode;
    /// <summary>
    /// Starts true, so the first chat entry does not ask the view to clear a picture that was never
    /// shown.
    /// </summary>
    bool isCGEmpty = true;
    /// <summary>
    /// Goes to true at the first music command and stays there.
    /// </summary>
    bool scriptChoseMusic;

    /// <summary>Plays the chat's own music, unless the script has chosen by the time it has loaded.</summary>
    public void PlayDefaultMusic(SoundClip? clip)
    {
        if (!scriptChoseMusic)
            BGMPlayerHelper.PlayBGM(clip);
    }

    /// <param name="play">False for the history, whose rows come without animation or sound.</param>
    public void Show(ICommand command, bool play)
    {
        // A new chat entry would be hidden behind the picture, so the picture goes first. A
        // conclusion image leaves it as it is.
        if (command is IChatEntry and not ConclusionImageCommand)
            ShowCG(null, fade: true);
        // There is no default case: a command of another type adds no row and raises no error.
        switch (command)
        {
            case ChatMessageCommand c:
                ExecuteChatMessageCommand(c, play);
                break;
            case ChatStickerCommand c:
                ExecuteChatStickerCommand(c, play);
                break;
            case ChatTypingCommand c:
                ExecuteTypingCommand(c, play);
                break;
            case ChatImageCommand c:
                ExecuteChatImageCommand(c, play);
                break;
            case ConclusionImageCommand c:
                // This overload takes no sender, so the image stands in the list without a name or
                // avatar.
                chat.AddImage(Picture(AssetGroup.Image, c.Image), play);
                break;
            case ChatSystemMessageCommand c:
                chat.AddSystemMessage(Frame(c.Frame), c.Message, play);
                break;
            case ConclusionMessageCommand c:
                chat.AddSystemMessage(Frame(c.Frame), c.Message, play);
                break;
            case ChatChoiceCommand c:
                ExecuteChatChoiceCommand(c);
                break;
            case ChatBG c:
                ExecuteChatBGCommand(c);
                break;
            case ChatModeCommand c:
                chatMode = c.chatMode;
                break;
            case OverrideAvatarCommand c:
                ExecuteOverrideAvatar(c);
                break;
            case MusicCommand c:
                ExecuteMusicCommand(c);
                break;
            case SoundCommand c:
                ExecuteSoundCommand(c);
                break;
            case CGCommand c:
                ExecuteCGCommand(c);
                break;
            case EndRoomCommand or CheckpointCommand:
                // The picture would hide the button by which the reader goes on.
                ShowCG(null, fade: true);
                chat.RoomEnd();
                break;
        }
    }

    // The choice box takes its colours from the story's base theme, whatever the room's.
    void ExecuteChatChoiceCommand(ChatChoiceCommand c)
    {
        chat.ShowChoice(c.Choice, config.GetChatThemeData(), room.PlayerName);
        VibrateManager.Vibrate();
    }

    void ExecuteChatBGCommand(ChatBG c)
    {
        // An empty or missing name, or a picture that the cache lacks, leaves the present
        // background in place.
        if (c is { IsEmpty: false, BG: { } name } && Picture(AssetGroup.BG, name) is { } picture)
            chat.SetBG(picture);
    }

    void ExecuteMusicCommand(MusicCommand c)
    {
        // Set even when the command is empty and so plays null: silence is also a choice, and the
        // default music must not break it when it loads later.
        scriptChoseMusic = true;
        BGMPlayerHelper.PlayBGM(c.IsEmpty ? null : cache.Get<SoundClip>(AssetGroup.Music, c.Music));
    }

    void ExecuteSoundCommand(SoundCommand c)
    {
        // The empty name is a command to stop the effects, not a sound to look up.
        if (LayerCommand.IsEmptyInAnyCase(c.Sound))
            SoundFxPlayerEx.StopFx();
        else
            SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Chat, cache.Get<SoundClip>(AssetGroup.Sound, c.Sound));
    }

    void ExecuteCGCommand(CGCommand c)
    {
        if (LayerCommand.IsEmptyInAnyCase(c.CG))
            ShowCG(null, fade: true);
        else
            ShowCG(cache.Get<Sprite>(AssetGroup.CG, c.CG), c.Fade);

        // A blank field leaves the sound as it is, while the empty name stops it, so the two must
        // not be mixed up. The same holds for the music below. Both run after the picture is set,
        // and also when it is being cleared.
        if (c.Sound != "")
            ExecuteSoundCommand(new(c.Sound));
        if (c.Music != "")
            ExecuteMusicCommand(new(c.Music));
    }

    void ShowCG(Sprite? image, bool fade)
    {
        // Each chat entry but a conclusion image asks for the picture to be cleared, so repeated
        // requests end here instead of starting another fade.
        if (image is null && isCGEmpty)
            return;
        uiCG.SetCG(image, fade, blockRaycast: false);
        // A CG that the cache could not supply arrives as null and counts as empty too.
        isCGEmpty = image is null;
    }

    Node? Frame(string name) => cache.Get<Node>(AssetGroup.Frame, name);

    /// <summary>A cached picture; that the default had to stand in for it is noted.</summary>
    Sprite? Picture(string group, string name)
    {
        var picture = cache.Get<Sprite>(group, name);
        // The sprite's own name shows that the default was given. Asking for "default" itself is
        // no miss and is not noted.
        if (picture?.Name == MissingAsset && name != MissingAsset)
            chat.AddFileNotFoundKey(name);
        return picture;
    }
}
