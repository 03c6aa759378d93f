using Talevo.Sandbox;

namespace Talevo.Testing.RoughUse;

/// <summary>What a <see cref="Monkey"/> did last, and everywhere it has been.</summary>
sealed class Diary(SandboxServer sandbox)
{
    const int Remembered = 60;
    const int Repeats = 5;

    static readonly string[] AccountWords = ["Login", "Bind", "Delete", "NewUser", "CreateName"];

    readonly Queue<string> latest = [];
    string scene = "";

    /// <summary>
    /// "scene Home", "window NoticeDialog", "typed in UISearch", and "sent Novel/EndRoom" for a request by the scene that
    /// sent it.
    /// </summary>
    public SortedSet<string> Reached { get; } = new(StringComparer.Ordinal);

    // Actions left out because they repeated one of the last few, and when.
    int folded;
    double foldedFrom;
    double foldedTo;

    public string Latest => string.Join('\n', folded == 0 ? latest : latest.Append(FoldedLine()));

    public void Note(string deed)
    {
        // On a blocked screen the same few actions would push out those that led there; they are only counted.
        if (latest.TakeLast(Repeats).Any(it => it.EndsWith($": {deed}")))
        {
            if (folded++ == 0)
                foldedFrom = Time.Real;
            foldedTo = Time.Real;
            return;
        }
        if (folded > 0)
        {
            Remember(FoldedLine());
            folded = 0;
        }
        Remember($"  {Time.Real:0.0} s, {Scenes.Current}: {deed}");
    }

    string FoldedLine() => $"  {foldedFrom:0.0}-{foldedTo:0.0} s: {folded} more of the actions just above";

    void Remember(string line)
    {
        latest.Enqueue(line);
        if (latest.Count > Remembered)
            latest.Dequeue();
    }

    /// <summary>Whether the last action sent a request that signs in, binds or deletes an account.</summary>
    public bool TouchedAccount { get; private set; }

    public void LookAround()
    {
        var sent = sandbox.Requests.Select(request => request.GetType().Name).ToList();
        TouchedAccount = sent.Exists(name => AccountWords.Any(name.Contains));
        Reached.UnionWith(sent.Select(name => $"sent {scene}/{name}"));
        sandbox.ClearHistory();
        if (scene != Scenes.Current)
            Reached.Add($"scene {scene = Scenes.Current}");
    }

    public void Touched(Node node) => Reached.Add($"window {Window(node)}");

    public void Typed(Node field) => Reached.Add($"typed in {Window(field)}");

    static string Window(Node node) => node.Path.Split('/')[0].Replace(Node.CloneSuffix, "");
}
