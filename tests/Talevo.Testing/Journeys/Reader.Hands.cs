namespace Talevo.Testing.Journeys;

public sealed partial class Reader
{
    const int MaxWheelTurns = 400;

    /// <summary>
    /// Taps a text or a path as a finger would: scrolls it into view, and waits until it stands still and nothing
    /// covers it. Of several, it takes a control before a mere label.
    /// </summary>
    public Reader Tap(string target) => TapAt(Reach(() => Candidates(target), $"\"{target}\""));

    public Reader Tap(Node node) => TapAt(Reach(() => Sight.IsShown(node) ? [node] : [], node.Path));

    public Reader Tap(Component component) => Tap(component.Node);

    /// <summary>Taps whatever is at a point, in canvas units from the lower left corner.</summary>
    public Reader TapAt(Vector2 point)
    {
        World.Input.Press(point);
        Step();
        World.Input.Release(point);
        return Step();
    }

    public Reader TapScreen() => TapAt(Screen.Size / 2);

    /// <summary>Types into the field that has the focus.</summary>
    public Reader Type(string text)
    {
        if (Focus.Current?.GetInParents<IKeyHandler>() is null)
            throw new JourneyException($"No field has the focus to take \"{text}\".");
        World.Input.Type(text);
        return Step();
    }

    /// <summary>Taps a field, by its placeholder, its text or its path, and types over what it holds.</summary>
    public Reader Type(string text, string into) =>
        Tap(into).Press(Key.A, control: true).Press(Key.Backspace).Type(text);

    public Reader Press(Key key, bool shift = false, bool control = false)
    {
        World.Input.PressKey(new(key, shift, control));
        return Step();
    }

    /// <summary>Presses the back key.</summary>
    public Reader Back() => Press(Key.Escape);

    /// <summary>Gives the window a new size in pixels, as dragging its edge would, and lets a frame lay it out.</summary>
    public Reader Resize(int width, int height)
    {
        World.Resize(new(width, height));
        return Step();
    }

    /// <summary>Drags from a text or a path by a distance (y upward), and comes to rest before letting go.</summary>
    public Reader Drag(string target, Vector2 by)
    {
        var from = Reach(() => Candidates(target), $"\"{target}\"");
        return Drag(from, from + by);
    }

    /// <param name="fling">Lets go while still moving, so that a list glides on.</param>
    public Reader Drag(Vector2 from, Vector2 to, bool fling = false)
    {
        const int Moves = 20;
        World.Input.Press(from);
        for (var i = 1; i <= Moves; i++)
        {
            Step();
            World.Input.Move(Vector2.Lerp(from, to, (float)i / Moves));
        }
        if (!fling)
            Pass(0.3);
        World.Input.Release(to);
        return Step();
    }

    /// <summary>Turns the wheel over the middle of the screen; positive notches go down the page.</summary>
    public Reader Scroll(float notches)
    {
        World.Input.Move(Screen.Size / 2);
        World.Input.Wheel(new(0, -notches));
        return Pass(0.4);
    }

    /// <summary>Scrolls a text or a path into view, going down the page if a list has yet to make it.</summary>
    public Reader ScrollTo(string target)
    {
        for (var turn = 0; turn < MaxWheelTurns && Candidates(target) is []; turn++)
            Scroll(3);
        ScrollIntoView(Find(target));
        return Step();
    }

    static void ScrollIntoView(Node node)
    {
        foreach (var view in Sight.ScrollViews(node))
        {
            var (window, content) = (view.Viewport.ScreenRect, view.Content.ScreenRect);
            var share = Vector2.Clamp(
                (node.ScreenRect.Center - content.Min - window.Size / 2)
                    / Vector2.Max(content.Size - window.Size, Vector2.One),
                Vector2.Zero,
                Vector2.One
            );
            view.NormalizedPosition = share;
        }
    }

    Vector2 Reach(Func<List<Node>> candidates, string what)
    {
        const double ScrollAfter = 1;
        var (since, tries) = (Time.Real, 0);
        Vector2? point = null;
        if (TryUntil(IsSteady))
            return point!.Value;

        var blocked = candidates().FirstOrDefault() ?? throw new JourneyException($"{what} never came on the screen.");
        var cover = Pointer.HitAt(blocked.ScreenRect.Center);
        throw new JourneyException(
            $"{what} ({blocked}) cannot be tapped: it moves, is switched off, or a press goes to \"{cover}\"."
        );

        bool IsSteady()
        {
            var nodes = candidates().OrderByDescending(node => Sight.Pressable(node) is not null).ToList();
            var before = point;
            point = nodes.Where(AlphaGroup.Allows).Select(Sight.PressPoint).FirstOrDefault(it => it is not null);

            // What lies under a header or out of sight may come free in the middle; what is fading in needs only time.
            if (point is null && nodes is not [] && Time.Real - since >= ScrollAfter)
            {
                ScrollIntoView(nodes[tries++ % nodes.Count]);
                since = Time.Real;
            }
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 0.5f;
        }
    }
}
