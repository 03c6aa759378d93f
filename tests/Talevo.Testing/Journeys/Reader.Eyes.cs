namespace Talevo.Testing.Journeys;

// A target is a label's text (all of it, else a part; tags, break marks and spaces do not count) or a node's path.
public sealed partial class Reader
{
    /// <summary>What the labels on the screen say, those that scrolling would bring into view included.</summary>
    public IReadOnlyList<string> Texts => [.. Labels.Select(Sight.Reading).Where(text => text != "")];

    static IEnumerable<Label> Labels => Scenes.All<Label>().Where(Sight.IsShown);

    /// <summary>Whether a label on the screen holds the text right now.</summary>
    public bool CanSee(string text) => Labels.Any(label => Sight.Holds(label, text));

    /// <summary>Waits until each of the texts is on the screen.</summary>
    public Reader Sees(params string[] texts)
    {
        foreach (var text in texts)
            Until(() => CanSee(text), what: $"\"{text}\" on the screen");
        return this;
    }

    /// <summary>Gives the text a moment to fade out, and fails if it stays.</summary>
    public Reader DoesNotSee(string text, double within = 3) =>
        Step().Until(() => !CanSee(text), within, $"\"{text}\" to leave the screen");

    /// <summary>Waits for a component of this kind on an active node, and gives the first.</summary>
    public T Find<T>(Func<T, bool>? matches = null)
        where T : class
    {
        T? found = null;
        Until(
            () => (found = Scenes.All<T>().FirstOrDefault(matches ?? (_ => true))) is not null,
            what: $"a {typeof(T).Name}"
        );
        return found!;
    }

    /// <summary>Waits for a text or a path on the screen, and gives its node.</summary>
    public Node Find(string target)
    {
        Until(() => Candidates(target) is not [], what: $"\"{target}\" on the screen");
        return Candidates(target)[0];
    }

    /// <summary>Whether some of the node is on the screen without any scrolling, though something may lie over it.</summary>
    public bool IsInSight(Node node) => Sight.IsShown(node) && Sight.VisiblePart(node) is not null;

    static List<Node> Candidates(string target)
    {
        var holding = Labels.Where(label => Sight.Holds(label, target)).ToList();
        IEnumerable<Node>[] ways =
        [
            holding.Where(label => Sight.Says(label, target)).Select(label => label.Node),
            Scenes.Nodes().Where(node => Sight.PathEndsWith(node, target) && Sight.IsShown(node)),
            holding.Select(label => label.Node),
        ];
        return ways.Select(nodes => nodes.ToList()).FirstOrDefault(nodes => nodes is not [], []);
    }
}
