/*
 * Translates story commands into the assets they need. Preload runs Requests over its commands,
 * drops equal requests and loads the rest. A request's group and name form the cache key that Get
 * must be asked for later, while its type picks the loader operation. Characters, stickers and
 * named frames also consult assetsConfig, because a still one needs other assets than an animated
 * or built one.
 */
using Talevo.Story.Script;

namespace Talevo.Story.Loading;

public sealed partial class RoomResourcePreloader
{
    /// <summary>The object that shows a character or a sticker which is only a picture.</summary>
    const string PictureHolder = "template";

    /// <summary>The key under which an avatar or a character is known: the reader's own for "me".</summary>
    public static string Resolve(string key, string? avatarId) =>
        key == Decoder.Me && !string.IsNullOrEmpty(avatarId) ? avatarId : key;

    /// <summary>
    /// The first matching case wins. An empty CG stands before the general empty layer because it
    /// can still carry sound and music, which would be lost if the two were swapped. A typing
    /// command asks for an avatar only when typing starts and the avatar is neither empty nor the
    /// reader's own. Commands without a case need no assets.
    /// </summary>
    IEnumerable<Request> Requests(ICommand command) =>
        command switch
        {
            CGCommand { IsEmpty: true } c => Audio(c),
            LayerCommand { IsEmpty: true } => [],
            CGCommand c => [new(AssetsType.CG, AssetGroup.CG, c.CG), .. Audio(c)],
            ImageOnExit c => c.Image.Select(Picture),
            MusicCommand c => [new(AssetsType.BGM, AssetGroup.Music, c.Music)],
            SoundCommand c => [new(AssetsType.Sound, AssetGroup.Sound, c.Sound)],
            BGCommand c => [new(AssetsType.BG, AssetGroup.BG, c.BG)],
            FGCommand c => [new(AssetsType.BG, AssetGroup.FG, c.FG)],
            FGMiniCommand c => [new(AssetsType.CG, AssetGroup.FGMini, c.FGMini)],
            NovelImageCommand c => [new(AssetsType.MiniCG, AssetGroup.Image, c.Image)],
            NovelCharacterCommand c => Character(c),
            ChatStickerCommand c => [Avatar(c.Avatar), .. Sticker(c)],
            ChatImageCommand c => [Avatar(c.Avatar), Picture(c.Image)],
            ChatSystemMessageCommand c => [Frame(c.Frame)],
            ChatMessageCommand c => [Avatar(c.Avatar), Frame(c.SideFrame), .. NamedFrame(c)],
            ChatTypingCommand { Stop: false, Avatar: not (LayerCommand.Empty or Decoder.Me) } c => [Avatar(c.Avatar)],
            ChatChoiceCommand c => [Avatar(c.Avatar)],
            ConclusionImageCommand c => [Picture(c.Image)],
            ConclusionMessageCommand c => [Frame(c.Frame)],
            ChatBG { BG: { } name } => [new(AssetsType.BG, AssetGroup.BG, name)],
            OverrideAvatarCommand c when !LayerCommand.IsEmptyInAnyCase(c.Avatar) => [Avatar(c.Avatar)],
            LightNovelImgCommand c => [Picture(c.Image ?? "")],
            _ => [],
        };

    /// <summary>
    /// Loaded as a CG but filed under Image, the group that NovelImageCommand's smaller pictures
    /// share.
    /// </summary>
    static Request Picture(string name) => new(AssetsType.CG, AssetGroup.Image, name);

    static Request Frame(string name) => new(AssetsType.ChatFrame, AssetGroup.Frame, name);

    /// <summary>
    /// Resolved before the key is made: with avatarId "a7", "me" is cached as "Avatar-a7", so a
    /// lookup has to resolve the key too. Without an avatarId it stays "me".
    /// </summary>
    Request Avatar(string key) => new(AssetsType.Avatar, AssetGroup.Avatar, Resolve(key, avatarId));

    /// <summary>
    /// A CG may name either sound, both or none; blank and empty-layer names are dropped, so one
    /// with music only gives a single request.
    /// </summary>
    static IEnumerable<Request> Audio(CGCommand command) =>
        new Request[]
        {
            new(AssetsType.Sound, AssetGroup.Sound, command.Sound),
            new(AssetsType.BGM, AssetGroup.Music, command.Music),
        }.Where(request => request.Name != "" && !LayerCommand.IsEmptyInAnyCase(request.Name));

    IEnumerable<Request> Character(NovelCharacterCommand command)
    {
        var character = assetsConfig.GetCharacterData(Resolve(command.Character, avatarId));
        var model = character.Model;
        // A character without animation is loaded as the shared holder but cached under its own
        // model, so readers look both kinds up in the same way.
        yield return new(
            AssetsType.Character,
            AssetGroup.Character,
            model,
            character.HaveAnimation ? null : PictureHolder
        );
        // An act is a separate picture only for still characters, and only if the config lists it.
        // Model "m1" with act "smile" is cached as "Act-m1-smile".
        if (!character.HaveAnimation && character.Action.Contains(command.Act))
            yield return new(AssetsType.CharacterSprite, AssetGroup.Act, $"{model}-{command.Act}");
    }

    Request[] Sticker(ChatStickerCommand command)
    {
        var sticker = new Request(AssetsType.Sticker, AssetGroup.Sticker, command.Sticker);
        // Whether a sticker is animated depends on the avatar that sends it. A still one needs two
        // assets: the holder under its own name, and the picture, which goes into the Avatar
        // group.
        return assetsConfig.IsAnimateSticker(assetsConfig.GetAnimateSticker(command.Avatar, avatarId), command.Sticker)
            ? [sticker]
            :
            [
                sticker with
                {
                    OverrideName = PictureHolder,
                },
                new(AssetsType.StickerSprite, AssetGroup.Avatar, command.Sticker),
            ];
    }

    /// <summary>
    /// Both kinds of frame land in the Frame group; the config decides whether the name is loaded
    /// as an object or as a sprite.
    /// </summary>
    Request[] NamedFrame(ChatMessageCommand command) =>
        !command.HasNamedFrame ? []
        : assetsConfig.IsChatFrameObject(command.Frame) ? [Frame(command.Frame)]
        : [new(AssetsType.ChatFrameSprite, AssetGroup.Frame, command.Frame)];

    /// <param name="OverrideName">Asked of the loader in place of the name, which still makes the cache key.</param>
    readonly record struct Request(AssetsType Type, string ParamName, string Name, string? OverrideName = null);
}
