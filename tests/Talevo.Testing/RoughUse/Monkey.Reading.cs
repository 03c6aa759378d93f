/*
 * Keeps the monkey going through a story in place of its random habits. Romp asks IsAbsorbed
 * before each action and, if so, runs ReadOn, which taps a shown choice or end button, or else
 * taps or scrolls the page. Both rely on lastScene, which Kill sets itself because it calls ReadOn
 * without asking IsAbsorbed.
 */
using Talevo.Story.Chat.View;
using Talevo.Story.Novel.Dialogue;

namespace Talevo.Testing.RoughUse;

// Chance alone leaves a room long before its end, so in most rooms the monkey reads.
public sealed partial class Monkey
{
    string lastScene = "";
    bool likesRoom;

    bool IsAbsorbed()
    {
        // The liking is drawn once per change of scene, at two in three, and holds until the next
        // change.
        if (lastScene != Scenes.Current)
            (lastScene, likesRoom) = (Scenes.Current, !random.OneIn(3));
        return likesRoom && lastScene is "Chat2" or "Novel" or "LightNovel" && !random.OneIn(10);
    }

    void ReadOn()
    {
        var middle = Screen.Size / 2;
        if (TapFirst(WaysOn().OrderBy(_ => random.Next()), times: random.OneIn(6) ? 2 : 1))
            return;

        // With a dialog over the middle, a tap there would not turn the page, so one of the
        // controls is tried.
        if (IsInDialog(Pointer.HitAt(middle)))
            TapControl(times: 1);
        else if (lastScene != "LightNovel")
            TapAt(middle);
        else if (random.OneIn(4))
            TapControl(times: 1);
        else
            Scroll(middle, 30);
    }

    static bool IsInDialog(Node? node) => node?.GetInParents<Talevo.UI.Dialogs.CloseUIEvent>() is not null;

    IEnumerable<Node> WaysOn()
    {
        IEnumerable<Node> ways = lastScene switch
        {
            "Chat2" when Scenes.Find<UIChat>() is { } chat =>
            [
                .. chat.choiceContainer.Children,
                chat.chatHeader.buttonEnd.Node,
            ],
            "Novel" when Scenes.Find<UINovel>() is { } novel =>
            [
                .. novel.choiceContainer.Children,
                novel.buttonExit.Node,
            ],
            _ => [],
        };
        return ways.Where(Sight.IsShown);
    }
}
