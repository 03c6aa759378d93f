/*
 * Opening shows the box, adds a zero-height spacer to the scrolled content and runs the shared
 * pop, whose steps size the spacer to the box's current scale. Closing hides the box at once and
 * lets a routine shrink the spacer. The spacer's height comes from the size last given to SetSize.
 */
namespace Talevo.Story.Widgets;

/// <summary>Pops the chat's choice box in, while a spacer of its height pushes the last messages clear of it.</summary>
public sealed class BoxChoiceTransition : Component
{
    const float Clearance = 128 + 20;
    const float CollapseTime = 0.1f;

    Node? _EmptyObject;
    ScrollView? _ScrollRectControl;
    Vector2 _Size;

    AlphaGroup Group => Node.Ensure<AlphaGroup>();

    public bool IsOpen() => Group.Alpha > 0;

    public void SetSize(Vector2 size) => _Size = size;

    public void DoOpen(Node content, ScrollView scroll_rect, Action? callback)
    {
        Show(true);
        _EmptyObject = new Node("choice").Tall(0).Spawn(content);
        _ScrollRectControl = scroll_rect;
        BoxChatTransition.Pop(
            Node,
            UpdateEmptyObject,
            () =>
            {
                callback?.Invoke();
                // The callback has just run, so a size that it sets still reaches the spacer.
                UpdateEmptyObject();
            }
        );
    }

    public void DoClose()
    {
        if (_EmptyObject.Exists())
            StartRoutine(Collapse(_EmptyObject));
        // Once forgotten, the spacer is left to the collapse: a late pop step finds none and
        // returns.
        _EmptyObject = null;
        Show(false);
    }

    static IEnumerator<Wait> Collapse(Node spacer)
    {
        var from = spacer.Height;
        yield return Wait.Run(Routine.Over(CollapseTime, share => spacer.Height = from * (1 - share)));
        spacer.Destroy();
    }

    void Show(bool shown) => (Group.Alpha, Group.BlocksInput) = (shown ? 1 : 0, shown);

    void UpdateEmptyObject()
    {
        if (!_EmptyObject.Exists())
            return;
        // A size 300 high gives 448 at full scale, and 470.4 at the pop's peak of 1.05.
        _EmptyObject.Height = (_Size.Y + Clearance) * Node.Scale.Y;
        _EmptyObject.LayOut();
        _ScrollRectControl?.VerticalPosition = 0;
    }
}
