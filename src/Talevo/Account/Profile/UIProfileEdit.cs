/*
 * Lets the reader change a name, an introduction and a picture, and hands all three to OnApply
 * when the button is pressed. Setup fills the form and ends with the button dimmed, and a later
 * change to a field or the picture enables it. Nothing is stored here: the texts live in the
 * fields and the picture in currentAvatarIndex. UIProfileContent calls ClearAndroidBack when the
 * editor slides out or is dropped.
 */
using Talevo.Home.Menu;

namespace Talevo.Account.Profile;

/// <summary>The editor of the reader's name, introduction and picture.</summary>
public sealed class UIProfileEdit : Component
{
    /// <summary>
    /// Used both as the field's limit and in the counter, so the two agree. Length counts UTF-16
    /// units, so the Thai "ที่" shows as 3/24.
    /// </summary>
    public const int UsernameLimit = 24;
    public const int IntroduceLimit = 180;

    public TextField username = null!;
    public TextField introduce = null!;
    public UIText usernameCount = null!;
    public UIText introduceCount = null!;
    public ButtonManager apply = null!;
    public UIAvatarToggle avatarTemplate = null!;
    public Node avatarParent = null!;
    public SingleSelect singleSelect = null!;

    /// <summary>
    /// The place of the chosen picture in LoadAvatars, or -1 before Setup.
    /// </summary>
    int currentAvatarIndex = -1;
    Action? onDisable;

    public static Node Build()
    {
        // The starting picture is selected by Setup, which knows the reader's avatar.
        var view = new UIProfileEdit { singleSelect = new() { useStartSelect = false } };
        var form = Kit.ScrollColumn(
            "Form",
            Kit.Title("Title", "แก้ไขโปรไฟล์"),
            Kit.Card(
                "Texts",
                Heading("ชื่อโปรไฟล์", out view.usernameCount),
                Kit.Field("NameField", "ชื่อที่อยากให้เรียก").As(out view.username),
                Heading("แนะนำตัว", out view.introduceCount),
                Kit.TextArea("IntroduceField", "เล่า|เรื่อง|ของคุณ|สั้น ๆ", lines: 3).As(out view.introduce)
            ),
            Kit.Card(
                "Pictures",
                Kit.BodyText("Title", "รูปโปรไฟล์").Bold(),
                Kit.Grid("Avatars", 5).Gap(16).With(view.singleSelect).As(out view.avatarParent),
                UIAvatarToggle.Build().Hidden().As(out view.avatarTemplate)
            )
        );
        // The page ends above the bottom menu, which hides for the editor and leaves its place to the button.
        var footer = Kit.Footer("Footer", Kit.PrimaryButton("Apply", "บันทึก").As(out view.apply));
        return Kit.Page("Edit", form.Pad(Theme.PageMargin, 32).Gap(24), footer)
            .Fill(new(0, 0, 0, -UIHomeMenu.Height))
            .With(view);

        static Node Heading(string title, out UIText count) =>
            Kit.Row("Heading", Kit.BodyText("Title", title).Bold().Flex(), Kit.Caption("Count").As(out count));
    }

    public void Setup(Param param)
    {
        onDisable = param.OnDisable;
        SetupField(username, param.Username, UsernameLimit, UpdateUsernameCount);
        SetupField(introduce, param.Introduce, IntroduceLimit, UpdateIntroduceCount);
        SetupAvatars(param.LoadAvatars, param.AvatarIndex);
        // Comes after the fields and pictures, because filling a field may raise Changed, whose
        // handler enables the button.
        UpdateApplyStatus(false);
        // The texts and the index are read at the press, so the latest edits are passed on.
        apply.AddAndReplaceListener(() => param.OnApply(username.Text, introduce.Text, currentAvatarIndex));
    }

    /// <summary>
    /// Does nothing before Setup. The callback is kept after it has run, so it can run more than
    /// once and must allow for that.
    /// </summary>
    public void ClearAndroidBack() => onDisable?.Invoke();

    /// <summary>Dims the button until there is something to apply.</summary>
    public void UpdateApplyStatus(bool changed) => apply.Interatable(changed);

    public void UpdateUsernameCount() => usernameCount.Text = $"{username.Text.Length}/{UsernameLimit}";

    public void UpdateIntroduceCount() => introduceCount.Text = $"{introduce.Text.Length}/{IntroduceLimit}";

    void SetupField(TextField field, string text, int limit, Action count)
    {
        // Set replaces the handler of an earlier Setup, and the count is also written directly
        // below, so it is right even if assigning the text raises no change.
        field.Changed.Set(_ =>
        {
            count();
            UpdateApplyStatus(true);
        });
        (field.Text, field.CharacterLimit) = (text, limit);
        count();
    }

    void SetupAvatars(Action<Action<Sprite?>>[] loaders, int selected)
    {
        // The listener goes first, so that clearing the old choice is not taken for one made by
        // the reader.
        singleSelect.onSelectChange.Clear();
        singleSelect.ClearSelect();
        avatarParent.DestroyChildren();
        foreach (var loader in loaders)
        {
            var choice = avatarTemplate.Instantiate(avatarParent);
            choice.Setup(loader);
            // Toggles are added in the order of the loaders, so a toggle's place matches its
            // picture's.
            singleSelect.AddSelect(choice.Node.Require<Toggle>());
        }
        // Selected before the listener is attached, so the starting picture does not count as a
        // change.
        singleSelect.SetSelect(currentAvatarIndex = selected);
        singleSelect.onSelectChange.Set(index =>
        {
            // Compares with the latest choice, not the first. Starting from 2, a tap on 2 changes
            // nothing, a tap on 4 enables the button, and going back to 2 leaves it enabled.
            if (index == currentAvatarIndex)
                return;
            currentAvatarIndex = index;
            UpdateApplyStatus(true);
        });
    }

    /// <param name="OnApply">Takes the name, the introduction and the avatar's index.</param>
    /// <param name="OnDisable">Runs when the editor is left.</param>
    public sealed record Param(
        string Username,
        string Introduce,
        int AvatarIndex,
        Action<Action<Sprite?>>[] LoadAvatars,
        Action<string, string, int> OnApply,
        Action OnDisable
    );
}
