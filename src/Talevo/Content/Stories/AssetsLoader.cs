namespace Talevo.Content.Stories;

/// <summary>Loads a story's assets by name; each callback gets the asset, a stand-in for it, or nothing.</summary>
/// <remarks>A <see cref="Node"/> is a template that is shared: show copies of it.</remarks>
public interface AssetsLoader : IDisposable
{
    void LoadAvatar(string name, Action<Sprite?>? callback);
    void LoadBG(string name, Action<Sprite?>? callback);
    void LoadBGM(string name, Action<SoundClip?>? callback);
    void LoadCG(string name, Action<Sprite?>? callback);
    void LoadMiniCG(string name, Action<Sprite?>? callback);
    void LoadStoryCurrency(string name, Action<Sprite?>? callback);
    void LoadCharacter(string name, Action<Node?>? callback);
    void LoadCharacterSprite(string name, Action<Sprite?>? callback);
    void LoadSound(string name, Action<SoundClip?>? callback);
    void LoadSticker(string name, Action<Node?>? callback);
    void LoadStickerSprite(string name, Action<Sprite?>? callback);
    void LoadGallery(string name, Action<Sprite?>? callback);
    void LoadCover(string name, Action<Sprite?>? callback);
    void LoadChatFrame(string name, Action<Node?>? callback);
    void LoadChatFrameSprite(string name, Action<Sprite?>? callback);
    void LoadChatBackground(string name, Action<Sprite?>? callback);
    void LoadChatBackgroundV2(string name, Action<Sprite?>? callback);
    void LoadChatHeader(string name, Action<Sprite?>? callback);
    void LoadChatBubbleDecor(string name, Action<Sprite?>? callback);
    void LoadConfigs(string name, Action<string?>? callback);
    void LoadRelationIcon(string name, Action<Sprite?>? callback);

    /// <summary>Gets ready to read configuration texts again that may have been mended since.</summary>
    void Refresh(Action done) => done();
}
