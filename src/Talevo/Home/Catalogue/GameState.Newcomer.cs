namespace Talevo.Core.State;

// What a newcomer tells the server once, and this device never asks again: that the tutorial is over, and the answer to
// the gender poll. Each is held until the server has shown that it read it, so a line that goes meanwhile does not lose
// it; sent twice, it says the same as once.
public sealed partial class GameState
{
    readonly HeldRequest tutorialClose = new(NetworkHelper.SendCloseTutorial);
    readonly HeldRequest genderVote;

    /// <summary>The answer that the server may lack.</summary>
    string? genderChoice;

    public void CloseTutorial() => tutorialClose.SendNow();

    public void VoteGender(string choice)
    {
        genderChoice = choice;
        ReaderSession.ForgetOnEnd(ForgetGenderChoice);
        genderVote.SendNow();
    }

    void SendGenderVote()
    {
        if (genderChoice is { } choice)
            NetworkHelper.SendVoteGenderPoll(choice);
    }

    void ForgetGenderChoice() => genderChoice = null;
}
