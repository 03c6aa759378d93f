/*
 * Kills the app at a chosen point of a new reader's first episode and checks what the next start
 * finds. Journey.Run takes two steps: ReadUntilKilled plays on and notes each stage in a file, and
 * ComeBack reads that note and compares the sandbox's records with it. The file lies in the
 * reader's profile and is the link between the steps.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Economy;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;

namespace Talevo.Tests.RoughUse;

public sealed class KillJourneys
{
    const uint StartingDiamonds = 150;
    const uint ChoicePrice = 10;

    /// <summary>How far a new reader has come, as the screen has shown it.</summary>
    public enum Stage
    {
        /// <summary>
        /// The members must stay in the order of play, because ComeBack compares stages with
        /// less-than.
        /// </summary>
        Starting,
        SigningIn,
        SignedIn,
        Choosing,
        Chosen,
        Finished,
    }

    // Every message that arrives is logged, so counting entries puts the kill in the middle of a frame's work.
    [Theory]
    [InlineData(Stage.Starting, 3)]
    [InlineData(Stage.SigningIn, 1)]
    [InlineData(Stage.SigningIn, 8)]
    [InlineData(Stage.SignedIn, 1)]
    [InlineData(Stage.SignedIn, 25)]
    [InlineData(Stage.Choosing, 1)]
    [InlineData(Stage.Choosing, 3)]
    [InlineData(Stage.Chosen, 1)]
    [InlineData(Stage.Finished, 1)]
    public Task A_kill_loses_neither_the_account_nor_the_progress(Stage stage, int logEntries) =>
        Journey.Run([reader => ReadUntilKilled(reader, stage, logEntries), ComeBack]);

    static string Notebook(Reader reader) => Path.Combine(reader.Profile, "stage");

    static void ReadUntilKilled(Reader reader, Stage fatal, int logEntries)
    {
        Enter(Stage.Starting);
        reader.OpenLogin().Tap("OtherWayLoginButton");
        Enter(Stage.SigningIn);
        reader.Tap("CreateGuestLoginButton").Tap("StartGame").GetsSignedIn();
        Enter(Stage.SignedIn);
        // The key contains the reader's id, so this has to wait until sign-in has given one.
        Preferences.SetInt($"chat_tutorial{reader.Id}", 1);
        reader.Reaches("Home").OpenEpisode(Samples.Chat, 1).SkipChat();
        Enter(Stage.Choosing);
        reader.Tap(reader.Chat.choiceContainer.Children[0]).Pass(1);
        Enter(Stage.Chosen);
        reader
            .FinishChat()
            .Tap(reader.Chat.chatHeader.buttonEnd)
            .Until(() => reader.Sandbox.Received<EndRoom>() is not []);
        Enter(Stage.Finished);
        reader.Pass(10);
        Assert.Fail("The kill never came.");

        void Enter(Stage stage)
        {
            // The note is written before the kill is armed, so it names a stage that was reached.
            // Play goes on while entries are counted, so it is a lower bound.
            File.WriteAllText(Notebook(reader), $"{stage}");
            if (stage != fatal)
                return;
            Log.Written += _ =>
            {
                // The decrement is atomic in case entries come from several threads. Testing for
                // exactly 0 kills once, as later entries take the count below zero.
                if (Interlocked.Decrement(ref logEntries) == 0)
                    reader.Kill();
            };
        }
    }

    static void ComeBack(Reader reader)
    {
        var stage = Enum.Parse<Stage>(File.ReadAllText(Notebook(reader)));
        reader.WithoutOnboarding().Until(() => Scenes.Current is "Home" or "Login");
        // Before SignedIn the screen had not yet shown an account, so Home and Login are both
        // acceptable and there is nothing more to compare.
        if (stage < Stage.SignedIn)
            return;

        Assert.Equal(("Home", 1u), (Scenes.Current, reader.Id));
        var story = reader.Sandbox.With((StoryLibrary library) => library[Samples.Chat]);
        var mark = reader.Sandbox.With((Bookmarks bookmarks) => bookmarks.Of(reader.Id, story));
        var hasChosen = mark.Visits is [{ Picks: [0, ..] }];
        // A choice may be stored although the note still says Choosing, so it is required just
        // from Chosen on.
        Assert.True(hasChosen || stage < Stage.Chosen);
        Assert.True(mark.FinishedCount == 1 || stage < Stage.Finished);
        // The pick and its price must be stored together: 140 diamonds with the choice, 150
        // without it.
        Assert.Equal(
            StartingDiamonds - (hasChosen ? ChoicePrice : 0),
            reader.Sandbox.With((Wallets wallets) => wallets.Diamonds(reader.Id))
        );
    }
}
