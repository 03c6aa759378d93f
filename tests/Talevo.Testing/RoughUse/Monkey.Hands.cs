/*
 * Gives the monkey its single deeds: tapping, dragging, scrolling, typing, going back, waiting and
 * leaving the app. Each writes itself in the diary and then feeds the reader's input or clock,
 * mostly stepping a frame so that the app sees it. Taps on controls go through TapFirst, which
 * also keeps the counts that steer TapControl towards controls seldom tapped.
 */
using Talevo.Core.Config;

namespace Talevo.Testing.RoughUse;

public sealed partial class Monkey
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>
    /// Besides plain words, these try a negative number, one too large for a signed 64-bit integer,
    /// a lone space, joined emoji, markup, quotes and 300 characters at once.
    /// </summary>
    static readonly string[] Words =
    [
        "มะลิ",
        "รัก",
        "น้ำที่ป่าญี่ปุ่น",
        "่้๊ำั",
        "mali@example.com",
        "Passw0rd123",
        "123456",
        "-1",
        "99999999999999999999",
        " ",
        "💖👩‍👩‍👧",
        "<b><size=900>{0}</color>|",
        "'; --\"\\ %s: [#",
        new('ก', 300),
    ];

    /// <summary>
    /// Keyed by path and not by node, so a control that is built anew at the same path keeps its
    /// count.
    /// </summary>
    readonly Dictionary<string, int> taps = [];

    static bool IsTyping => Focus.Current?.Get<TextField>() is { IsRunning: true };

    /// <summary>
    /// A root matches by the start of its name, so an ending such as Node.CloneSuffix does not hide
    /// it.
    /// </summary>
    IEnumerable<Node> Labels(string dialog, string text) =>
        reader
            .World.Roots.Where(root => root.Name.StartsWith(dialog))
            .SelectMany(root => root.AllInChildren<Label>())
            .Where(label => Sight.Says(label, text))
            .Select(label => label.Node);

    static Vector2? PressPoint(Node node) => AlphaGroup.Allows(node) ? Sight.PressPoint(node) : null;

    /// <summary>Prefers the controls that it has tapped least, which is what takes it deep.</summary>
    void TapControl(int times)
    {
        // The sort key is an exponential random number scaled by one plus the taps so far, and the
        // smallest goes first. A control never tapped thus beats one tapped three times in 4 of 5
        // draws, yet no control is ruled out.
        var byCuriosity = Scenes
            .All<IPressHandler>()
            .Cast<Component>()
            .Where(it => it.IsRunning && it.Node.ScreenRect.Overlaps(new(Vector2.Zero, Screen.Size)))
            .Select(it => it.Node)
            .Distinct()
            .OrderBy(node => -Math.Log(random.NextDouble()) * (1 + taps.GetValueOrDefault(node.Path)));
        if (!TapFirst(byCuriosity, times))
            Wait(1);
    }

    /// <summary>
    /// Taps the first node that has a press point and skips the others. False means that nothing
    /// was tapped, so the caller must choose another deed.
    /// </summary>
    bool TapFirst(IEnumerable<Node> nodes, int times = 1)
    {
        foreach (var node in nodes)
        {
            if (PressPoint(node) is not { } point)
                continue;
            taps[node.Path] = taps.GetValueOrDefault(node.Path) + 1;
            diary.Touched(node);
            diary.Note($"tap {node.Path}{(times > 1 ? " twice" : "")}");
            // The point is found once, so a second click lands there even if the first has moved
            // or closed the control.
            for (var i = 0; i < times; i++)
                Click(point);
            return true;
        }
        return false;
    }

    void TapAnywhere() => TapAt(random.Point());

    void TapAt(Vector2 point)
    {
        diary.Note($"tap at {point:0} on {Pointer.HitAt(point)?.Path}");
        Click(point);
    }

    void Click(Vector2 point)
    {
        reader.World.Input.Press(point);
        // One press in eight is held over a frame; the others go down and up within the same one.
        if (random.OneIn(8))
            reader.Step();
        reader.World.Input.Release(point);
        reader.Step();
    }

    void Drag()
    {
        const int Moves = 3;
        var (from, to) = (random.Point(), random.Point());
        diary.Note($"drag from {from:0} to {to:0}");
        reader.World.Input.Press(from);
        // A frame passes before each move, so the press is seen first. The moves reach 1/3, 2/3
        // and all of the way, which puts the pointer at the end before the release.
        for (var i = 1f; i <= Moves; i++)
            reader.Step().World.Input.Move(Vector2.Lerp(from, to, i / Moves));
        reader.World.Input.Release(to);
        reader.Step();
    }

    void Scroll() => Scroll(random.Point(), random.Next(-8, 16));

    void Scroll(Vector2 at, int notches)
    {
        diary.Note($"scroll {notches} at {at:0}");
        reader.World.Input.Move(at);
        reader.World.Input.Wheel(new(0, -notches));
        reader.Step();
    }

    // Until the terms are accepted, the back key declines them, which ends the app.
    static bool MayGoBack => Preferences.GetInt(GameType.KEY_ACCEPT_POLICY_DIALOG) == 1;

    void Back()
    {
        if (!MayGoBack)
        {
            Wait(1);
            return;
        }
        diary.Note("back");
        reader.Back();
    }

    void PressKey()
    {
        var key = random.OneIn(2) ? Key.Enter : random.Pick(Keys);
        // Escape is held back under the same rule as the back key.
        if (key == Key.Escape && !MayGoBack)
            key = Key.Enter;
        diary.Note($"press {key}");
        reader.Press(key, shift: random.OneIn(4), control: random.OneIn(4));
    }

    void Type()
    {
        // The first word comes up in about 38% of draws: a third outright, and 1 in 14 of the
        // rest.
        var word = random.OneIn(3) ? Words[0] : random.Pick(Words);
        diary.Note($"type {word[..Math.Min(word.Length, 30)]}");
        if (Focus.Current is { } field)
            diary.Typed(field);
        if (!random.OneIn(4))
            reader.World.Input.PressKey(new(Key.A, false, true));
        reader.Type(word);
    }

    void Wait(int seconds)
    {
        diary.Note($"wait {seconds} s");
        Pass(seconds);
    }

    void GoAway()
    {
        // The longest absence is 25 hours, which is sure to cross midnight.
        var minutes = random.Pick([1, 25, 90, 60 * 25]);
        diary.Note($"come back after {minutes} min");
        reader.ComeBackAfter(TimeSpan.FromMinutes(minutes));
    }
}
