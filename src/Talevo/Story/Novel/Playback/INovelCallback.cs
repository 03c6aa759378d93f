/*
 * Keeps the running of a room's commands apart from their presentation: the player calls these
 * methods, and NovelController carries them out on its views and sound players.
 */
using Talevo.Story.Loading;
using Talevo.Story.Script;

namespace Talevo.Story.Novel.Playback;

/// <summary>All that a <see cref="NovelPlayer"/> does to the screen. A key is the <see cref="AssetGroup"/> of the named asset.</summary>
public interface INovelCallback
{
    void SetBGCallback(string key, string name);
    void RemoveBGCallback();
    void SetFGCallback(string key, string name);
    void RemoveFGCallback();
    void SetFGMiniCallback(string key, string name);
    void RemoveFGMiniCallback();
    void SetCGCallback(string key, string name, bool fade, string sound);
    void RemoveCGCallback(bool fade);
    /// <summary>
    /// The two image calls are the ones that take a completion action, which is handed on to the
    /// picture's fade.
    /// </summary>
    void SetImageCallback(string key, string name, Action onComplete);
    void RemoveImageCallback(Action onComplete);
    void SetCharacterCallback(int slot, string name, string act, string? transition);
    void RemoveCharacterCallback(int slot);
    /// <summary>
    /// The name selects the colours and the slot to focus, while overrideName affects just the name
    /// shown and the name put into the message.
    /// </summary>
    void ShowMessageCallback(string name, string message, string overrideName);
    void HideMessageCallback();
    void ShowChoiceCallback(string name, ChoiceData[] choice);
    void SetMusicCallback(string key, string name);
    void RemoveMusicCallback();
    void PlaySoundFxCallback(string key, string name);
    void ShakeCallback(int slot);
    void ShakeMeCallback();
    void SetImageOnExit(string key, IReadOnlyList<string> names);
    void EndCallback();
    void ShowSaveCheckpoint();
}
