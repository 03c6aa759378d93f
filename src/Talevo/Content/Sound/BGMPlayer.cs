namespace Talevo.Content.Sound;

/// <summary>Plays music on its node's source, with fades: an optional head once, then the body in a loop.</summary>
public sealed class BGMPlayer : Component
{
    SoundSource? audioSource;
    SoundClip? audioClipHead;
    SoundClip? audioClipBody;
    Routine? waitPlayBodyRoutine;
    Routine? fade;

    enum FadeType
    {
        In,
        Out,
    }

    /// <inheritdoc cref="PlayBGM(SoundClip, SoundClip, Action)"/>
    public void PlayBGM(SoundClip? clip, Action? action = null) => PlayBGM(null, clip, action);

    /// <summary>Fades out what is playing, then fades the new music in; the action runs after that.</summary>
    public void PlayBGM(SoundClip? head, SoundClip? body, Action? action = null)
    {
        if (audioSource is null)
            return;
        if (audioSource.Clip is not null)
        {
            StopBGM(() => PlayBGM(head, body, action));
            return;
        }
        (audioClipHead, audioClipBody) = (head, body);
        Play(audioSource, head ?? body, loop: head is null);
        if (head is not null)
            waitPlayBodyRoutine = StartRoutine(WaitToPlayBody(audioSource));
        FadeInBGM(action);
    }

    public void StopBGM(Action? action = null)
    {
        waitPlayBodyRoutine?.Stop();
        FadeOutBGM(() =>
        {
            audioSource!.Clip = audioClipHead = audioClipBody = null;
            action?.Invoke();
        });
    }

    public void FadeInBGM(Action? action = null) => StartFade(FadeType.In, action);

    public void FadeOutBGM(Action? action = null) => StartFade(FadeType.Out, action);

    public bool CheckPlayingBGM(SoundClip clip) => CheckPlayingBGM(clip, clip);

    public bool CheckPlayingBGM(SoundClip head, SoundClip body) => head == audioClipHead || body == audioClipBody;

    public SoundClip? GetPlayingBGM() => audioSource?.Clip;

    protected override void OnCreate()
    {
        audioSource = Node.Get<SoundSource>();
        audioSource?.Volume = 0;
    }

    static void Play(SoundSource source, SoundClip? clip, bool loop)
    {
        (source.Clip, source.Loop) = (clip, loop);
        source.Play();
    }

    // A new fade replaces the running one, along with what was to follow it.
    void StartFade(FadeType type, Action? action)
    {
        if (audioSource is null)
            return;
        fade?.Stop();
        var started = StartRoutine(FadeBGM(audioSource, type, action));
        // One that ended at once may have started the next in its action.
        if (!started.IsDone)
            fade = started;
    }

    static IEnumerator<Wait> FadeBGM(SoundSource source, FadeType type, Action? action)
    {
        var (target, direction) = type == FadeType.In ? (1, 1) : (0, -1);
        while (source.Volume != target)
        {
            source.Volume += direction * Time.Delta;
            yield return Wait.NextFrame;
        }
        action?.Invoke();
    }

    IEnumerator<Wait> WaitToPlayBody(SoundSource source)
    {
        yield return Wait.While(() => source.IsPlaying);
        Play(source, audioClipBody, loop: true);
    }
}
