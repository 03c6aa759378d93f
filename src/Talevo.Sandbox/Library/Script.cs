namespace Talevo.Sandbox.Library;

/// <summary>An episode's entries in one language, which a reader's picks turn into passages.</summary>
public sealed class Script(string yaml)
{
    public IReadOnlyList<Entry> Entries { get; } = [.. YamlReading.Parse(yaml).Items.Select(node => new Entry(node))];

    public bool EndsInCheckpoint => Entries is [.., { Type: "checkpoint" }];

    /// <summary>The opening passage and one more for each pick, whose changes are made to the variables.</summary>
    public List<Passage> Play(IEnumerable<int> picks, Variables variables)
    {
        var pending = new Queue<int>(picks);
        List<Passage> passages = [new(null, [])];
        foreach (var entry in Entries.Where(Applies))
        {
            passages[^1].Entries.Add(entry);
            if (!entry.IsChoice)
                continue;
            if (!pending.TryDequeue(out var pick))
                break;

            // The script may have been edited since the pick was stored.
            var option = entry.Options[Math.Min(pick, entry.Options.Count - 1)];
            Array.ForEach(option.Changes, variables.Apply);
            passages.Add(new(option, [.. option.Branch.Where(Applies)]));
        }
        return passages;

        bool Applies(Entry entry) => variables.Hold(entry.Condition);
    }
}

/// <summary>What is sent at once: from the start of a room or an answer up to the next choice or the room's end.</summary>
public sealed record Passage(Option? Answer, List<Entry> Entries)
{
    public Entry? Choice => Entries is [.., { IsChoice: true } last] ? last : null;

    public string Yaml => string.Concat(Entries.Select(entry => entry.Yaml));

    /// <summary>Whether the passage is the last of its room.</summary>
    public bool EndsRoom => Entries is [.., { Type: "end_room" or "checkpoint" }];

    /// <summary>Puts an entry last, before the pictures shown on leaving and the room's end.</summary>
    public void Close(Entry entry)
    {
        var index = Entries.Count;
        while (index > 0 && Entries[index - 1].Type is "end_room" or "checkpoint" or "image_on_exit")
            index--;
        Entries.Insert(index, entry);
    }
}
