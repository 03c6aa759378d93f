// A class outside any namespace, which the build takes without a word: its statics are ours all the same.
public static class Unscoped
{
    public static readonly List<string> held = [];
}
