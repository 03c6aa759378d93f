/*
 * Builds the preview's start screen from the story folder and reports files that cannot be read.
 * OnRecvState creates the loader and the state helper, then SetupScene instantiates the screen and
 * loads story info, rooms and gallery in nested callbacks, and SetupHome puts the results on show.
 * The loader runs these callbacks before it returns, so a StoryFileException thrown inside them
 * can reach the catch in OnRecvState. Changes to the reader's progress end in Reload, which loads
 * the whole scene anew instead of patching the screen.
 */
using Talevo.Home.Collections;
using Talevo.Tools.Preview.Branching;
using Talevo.Tools.Preview.Files;
using Talevo.Tools.Preview.Views;
using Talevo.Tools.Terminal;
using static Talevo.Content.Stories.AssetsConfig;

namespace Talevo.Tools.Preview;

/// <summary>The preview's home scene: it reads the story's folder, lists what is in it and starts the rooms.</summary>
public sealed partial class SceneToolHome : Component, ISceneStateReceiver<SceneToolHomeState>
{
    public const string SceneName = "Editor";

    const string avatarNameSaveKey = "tool_avatar_name";
    const string FileErrorTitle = "อ่านไฟล์ไม่สำเร็จ";

    /// <summary>
    /// Gallery items by collection title, filled by CollectionButton and read by the screen through
    /// getGalleryParams.
    /// </summary>
    readonly Dictionary<string, UIGallery2.GalleryParam[]> _galleryParamCache = [];
    SceneToolHomeState _state = null!;
    ToolAssetsLoader _assetsLoader = null!;
    StoryStateHelper _storyStateHelper = null!;
    UIEditorHome _ui = null!;

    DialogBuilder Dialogs => _state.DialogBuilder;

    public static void LoadScene(
        EditorController controller,
        GameState gameState,
        ResourceLoader resourceLoader,
        DialogBuilder dialogBuilder
    ) => SceneLoader.LoadScene(SceneName, new SceneToolHomeState(controller, gameState, resourceLoader, dialogBuilder));

    public void OnRecvState(SceneToolHomeState state)
    {
        _state = state;
        _assetsLoader = new(new(state.Controller.Folder, Dialogs), state.Controller);
        _storyStateHelper = new();
        if (!state.Controller.Folder.Exists)
            return;
        try
        {
            SetupScene();
        }
        catch (StoryFileException e)
        {
            // SetupScene assigns _ui before it reads the first file, so the half-built screen is
            // there to remove; Reload then lets the corrected files be read again.
            _ui.Node.Destroy();
            Report(e, "ลองใหม่", Reload);
        }
    }

    public void SaveAvatarName(string name)
    {
        Preferences.SetString(avatarNameSaveKey, name);
        _state.SetAvatarName(name);
    }

    public void ShowSetupAvatarNameDialog(Action<string> callback) => Dialogs.NewCreateNameDialog(callback);

    [Scene(SceneName)]
    static Node[] Build() => [SceneLoader.MainCamera(new SceneToolHome(), Theme.Ground)];

    static string Emphasised(string file) => $"<b>{file.Replace(DataFolder.Assets, "")}</b>";

    /// <summary>The logged error has opened the console's window, which would cover the dialog about it.</summary>
    static void ClearTheView() => ConsoleWindow.Active = false;

    void SetupScene()
    {
        BGMPlayerHelper.StopBGM();

        // The tool's home is its root screen: as on the app's own, the back key there asks whether to quit.
        Utility.SetQuitGameAction(Dialogs);
        _ui = Templates.Instantiate<UIEditorHome>(UIEditorHome.TemplatePath);
        _ui.GetHeader().Setup(new(BackToHome, _state, SaveAvatarName));
        _ui.GetHeader().SetPage(UIEditorHomeHeader.Page.Logo);
        // Each load starts inside the callback of the one before, so SetupHome runs only once
        // story info, rooms and collections are all there.
        _assetsLoader.LoadStoryInfo(info =>
            _storyStateHelper.LoadStory(_assetsLoader, rooms => LoadCollections(sets => SetupHome(info, rooms, sets)))
        );
    }

    void SetupHome(SceneToolHomeState.StoryInfo info, IReadOnlyList<StoryRoomNode> rooms, GalleryCollection[] sets)
    {
        SetupAvatarName(info.avatar.name);
        var story = _storyStateHelper;
        // With the next-room condition off, all rooms are listed; with it on, just the room that
        // the state helper gives, or none when it gives null. The label picker below still gets
        // the labels of all rooms.
        var listed =
            !story.IsActiveNextRoomCondition ? rooms
            : story.GetStoryRoom() is { } current ? [current]
            : [];
        _ui.Setup(
            new()
            {
                onClearClick = AskToStartOver,
                storyThumbnail = show => _assetsLoader.LoadCover(info.cover, show),
                episodeParams = [.. listed.Where(room => room.IsPlayable).Select(EpisodeButton)],
                collectionParams = Array.ConvertAll(sets, CollectionButton),
                getGalleryParams = _galleryParamCache.GetValueOrDefault,
                isActiveNextRoomCondition = story.IsActiveNextRoomCondition,
                onActiveNextRoomConditionChanged = ThenReload<bool>(story.UpdateActiveNextRoomCondition),
                roomLabel = new(
                    story.CurrentLabel,
                    [.. rooms.Select(room => room.label)],
                    ThenReload<string>(story.SetCurrentLabel)
                ),
            }
        );

        // Joined delegates run in order, so the change is made before the scene is loaded again.
        Action<T> ThenReload<T>(Action<T> change) => change + (_ => Reload());
    }

    void SetupAvatarName(string? fixedName)
    {
        // A name fixed by the story file goes to the state only and leaves the saved preference
        // alone, so the author's own name is still there for a story that fixes none.
        if (!string.IsNullOrEmpty(fixedName))
        {
            _state.SetAvatarName(fixedName);
            return;
        }
        _state.SetIsDynamicAvatarName(true);
        // The saved name is written back as it was read, because SaveAvatarName also sets it on
        // the state, which is then tested for being empty.
        SaveAvatarName(Preferences.GetString(avatarNameSaveKey));
        if (_state.AvatarName == "")
            ShowSetupAvatarNameDialog(SaveAvatarName);
    }

    void LoadCollections(Action<GalleryCollection[]> callback) =>
        _assetsLoader.LoadGalleryData(entries =>
        {
            // A gallery file that is missing or empty gives null, and that stops the home from
            // being set up, whereas a missing name or image in the story info gets a default.
            if (entries is null)
                throw new StoryFileException(
                    DataFolder.Config("gallery"),
                    "ไม่สามารถอ่าน Gallery data ได้\ncollection:"
                );
            callback([.. entries.Maps.Select(GalleryCollection.Read)]);
        });

    UIEpisodeChoice.Param EpisodeButton(StoryRoomNode room) => new(room.title, room.cost, () => AskToPlay(room));

    UICollectionButton.Param CollectionButton(GalleryCollection set)
    {
        // A set without items adds no entry; of two sets with the same title, the first keeps the
        // entry.
        if (set.Items is { } items)
            _galleryParamCache.TryAdd(set.Title, Array.ConvertAll(items, GalleryItem));
        return new(
            set.Title,
            CollectCount: 0,
            set.Size,
            show => _assetsLoader.LoadGallery(set.Image, show),
            () => _ui.GetHeader().SetPage(UIEditorHomeHeader.Page.Back)
        );
    }

    UIGallery2.GalleryParam GalleryItem(ImageWithThumb picture) =>
        new(
            Unlock: true,
            Premium: false,
            picture.Type == ImageWithThumb.ImageType.MINICG
                ? show => _assetsLoader.LoadMiniCG(picture.Thumb, show)
                : show => _assetsLoader.LoadCG(picture.Thumb, show),
            () => UIZoomImage.New(picture.Image, picture.Type, _assetsLoader)
        );

    /// <summary>Lets the author read the story again as a new reader would: no variables, and at its first room.</summary>
    /// <remarks>The reader's name and the next-room switch stay; both are set where they are seen.</remarks>
    void AskToStartOver() =>
        Dialogs.NewConfirmDialog(
            "ล้างข้อมูล",
            "ล้าง|ตัวแปร|ทั้งหมด และ|กลับ|ไป|เริ่ม|ที่|ตอน|แรก |ใช่|หรือ|ไม่|",
            () =>
            {
                foreach (var variable in LocalStoryVariable.GetAllVariables())
                    LocalStoryVariable.Remove(variable.name);
                // Variables and label are reset before Reload, so that the new home is built from
                // the cleared state.
                _storyStateHelper.SetCurrentLabel("");
                Reload();
            },
            null,
            "ตกลง",
            "ยกเลิก"
        );

    void BackToHome()
    {
        _ui.ShowPage(UIEditorHome.Page.Home);
        _ui.GetHeader().SetPage(UIEditorHomeHeader.Page.Logo);
    }

    void Reload() => _state.Controller.LoadEditorScene();

    /// <summary>
    /// Logging has to come before ClearTheView, as it opens the console that the call hides. A null
    /// then leaves the home as it is, as for a faulty script; OnRecvState passes Reload instead.
    /// </summary>
    void Report(StoryFileException mistake, string button, Action? then = null)
    {
        Log.Error($"{mistake.File}: {mistake.Message}");
        ClearTheView();
        var content = $"{Emphasised(mistake.File)}\n{mistake.Message}";
        Dialogs.NewTextCustomDialog(new(FileErrorTitle, content, button, then, then));
    }
}
