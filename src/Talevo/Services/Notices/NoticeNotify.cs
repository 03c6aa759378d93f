namespace Talevo.Services.Notices;

/// <summary>Remembers which notice pages the reader has seen, and counts the others.</summary>
public sealed class NoticeNotify
{
    // Page names are downloaded; the prefix keeps them from naming any other preference.
    const string ReadMarkPrefix = "notice_read_";

    /// <summary>The number of pages, once a set is ready.</summary>
    public PubSubValue<uint> NoticeReady { get; } = new(0);

    public PubSubValue<uint> UnreadTotal { get; } = new(0);

    public IReadOnlyList<string> Keys { get; private set; } = [];

    public void Setup(IReadOnlyList<string> keys)
    {
        Keys = keys;
        DoUpdate();
    }

    public void DoRead(string key)
    {
        Preferences.SetInt(ReadMarkPrefix + key, 1);
        DoUpdate();
    }

    public void DoUpdate() => UnreadTotal.SetValue((uint)Keys.Count(key => !Preferences.Has(ReadMarkPrefix + key)));
}
