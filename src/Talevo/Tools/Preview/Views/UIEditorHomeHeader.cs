using Talevo.Tools.Preview.Plugins;

namespace Talevo.Tools.Preview.Views;

/// <summary>The bar above the preview's home: the logo or a way back, and the button of the variable editor.</summary>
public sealed class UIEditorHomeHeader : Component
{
    /// <summary>The corner that is left to the console's button.</summary>
    const float ConsoleRoom = 136;

    public PageSelecter _pageSelecter = null!;
    public ButtonManager _backButton = null!;
    public ButtonManager _variableButton = null!;

    /// <summary>What the bar's left side shows.</summary>
    public enum Page
    {
        Hide,
        Logo,
        Back,
    }

    public static Node Piece()
    {
        var view = new UIEditorHomeHeader();
        var pages = Kit.Pages(
            "Pages",
            Kit.Panel("Hide"),
            Kit.Row("Logo", Kit.Art("logo", 88, 88), Kit.Heading("Title", "ทดลองเล่นเรื่อง")).Gap(16).Pad(32, 0),
            Kit.Row("Back", Kit.BackButton().As(out view._backButton), Kit.Heading("Title", "อัลบั้มภาพ"))
        );
        return Kit.Row(
                "Header",
                pages.Flex().As(out view._pageSelecter),
                Kit.SecondaryButton("Variables", "ตัวแปร", Icons.Sliders).Small().As(out view._variableButton)
            )
            .Pad(16, 0, ConsoleRoom, 0)
            .Tall(Theme.HeaderHeight)
            .Backed(Theme.Surface)
            .With(view);
    }

    public void Setup(SetupParam param)
    {
        var state = param.state;
        _backButton.AddListener(param.backAction);
        AndroidBackButton.AddAction(new(param.backAction, RemoveFromQueue: false, Owner: _backButton.Node));
        _variableButton.AddListener(() =>
            UIVariableEditor.New(new(state.DynamicAvatarName, state.AvatarName, param.updateAvatarName))
        );
    }

    public void SetPage(Page page) => _pageSelecter.SetSelectPage((int)page);

    /// <summary>Where the back button leads, and the reader's name for the variable editor.</summary>
    public sealed record SetupParam(Action backAction, SceneToolHomeState state, Action<string> updateAvatarName);
}
