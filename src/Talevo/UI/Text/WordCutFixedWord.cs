namespace Talevo.UI.Text;

/// <summary>Has the <see cref="WordCut"/> beside it arrange the text that the template gave its label.</summary>
public sealed class WordCutFixedWord : Component
{
    WordCut? _wordCut;

    protected override void OnCreate()
    {
        _wordCut = Node.Get<WordCut>();
        if (_wordCut is null)
            Node.Active = false;
    }

    protected override void OnStart() => _wordCut?.SetMessage(_wordCut.GetText);
}
