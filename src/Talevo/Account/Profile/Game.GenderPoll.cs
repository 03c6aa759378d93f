/*
 * Asks for the reader's gender on the home scene: the receive handler starts a routine that waits
 * until that scene is current, and either answer is logged as an activity, then passed to the game
 * state.
 */
using Talevo.Home;
using Talevo.Services.Reports;

namespace Talevo.Core.Root;

public sealed partial class Game
{
    Routine? genderPoll;

    void VoteGender(string choice)
    {
        ActivityCollector.SendUserActivity("gender_poll", $$"""{"choose": "{{choice}}"}""");
        gameState.VoteGender(choice);
    }

    void OnRecvShowGenderPoll()
    {
        if (Preferences.Has(Const.GENDER_POLL_KEY) || !gameState.isRecvSceneSuggestStoryNew)
            return;
        // Otherwise a repeated request would leave two routines waiting, each opening a dialog.
        StopGenderPoll();
        genderPoll = StartRoutine(AskGenderOnHome());
        ReaderSession.ForgetOnEnd(StopGenderPoll);
    }

    void StopGenderPoll() => genderPoll?.Stop();

    IEnumerator<Wait> AskGenderOnHome()
    {
        while (Scenes.Current != SceneHome.SceneName)
            yield return Wait.NextFrame;
        dialogBuilder.NewGenderPoll(() => VoteGender("male"), () => VoteGender("female"));
    }
}
