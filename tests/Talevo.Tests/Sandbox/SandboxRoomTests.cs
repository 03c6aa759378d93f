/*
 * Plays the sample stories through a `BareReader` and checks what rooms, choices, checkpoints and
 * purchases do to the reader's page, purse and place. Most tests follow one path: set the purse,
 * open an episode with `Read` or a request, go on with `PlayOut` or single choices, then compare
 * what the reader received. Where playing there would take too long, `Admission.Jump` puts the
 * reader into an episode from the server's side. Dropped connections, a restart and a moved clock
 * show what the server keeps by itself. The last test needs no server and evaluates story
 * conditions directly.
 */
using Talevo.Protocol.Server;
using Talevo.Sandbox.Library;
using Talevo.Sandbox.Reading;
using Talevo.Sandbox.Topics;
using Talevo.Story.Loading;
using Talevo.Story.Script;
using static Talevo.Protocol.ApiTranslator;
using static Talevo.Sandbox.Economy.Currency;

namespace Talevo.Tests.Sandbox;

public sealed class SandboxRoomTests : IDisposable
{
    readonly BareReader reader = new();

    public void Dispose() => reader.Dispose();

    [Theory]
    [InlineData(1, "th")]
    [InlineData(2, "th")]
    [InlineData(3, "th")]
    [InlineData(1, "en")]
    [InlineData(2, "en")]
    [InlineData(3, "en")]
    public void Every_sample_decodes_and_plays_to_its_end_on_every_branch(int option, string language)
    {
        // Enough of both that no episode or paid choice stops for want of money.
        reader.Set(PaidDiamond, 10_000);
        reader.Set(Ticket, 1_000);
        var stories = reader.Sandbox.Server.With((StoryLibrary library) => library.All);
        foreach (var story in stories.Where(story => story.Languages.Contains(language)))
        {
            foreach (var episode in story.Episodes)
            {
                // A light novel's episodes are opened by label at the price shown. For other
                // stories the request names only the story, and the server must pick the next
                // episode itself.
                if (story.IsLightNovel)
                    reader.Ask(CreateRequestReadLightNovel(story.Id, episode.Label, episode.Cost));
                else
                    reader.Read(story.Id, language);
                Assert.Equal(story.IsLightNovel ? episode.Title : $"{story.Id}-{episode.Label}", reader.Room.Label);
                // The theory runs options 1 to 3, so a fourth option would be a branch that no run
                // plays.
                Assert.All(story.ScriptOf(episode, language).Entries, entry => Assert.True(entry.Options.Count <= 3));

                reader.PlayOut(option);
                Assert.True(story.IsLightNovel || reader.Passage[^1] is EndRoomCommand or CheckpointCommand);
            }
            reader.Ask(CreateExitRoom());
            // Reading every episode completes a story only if the story itself has ended;
            // otherwise the reader waits for more.
            var status = story.HasEnded ? ReadingStatus.Complete : ReadingStatus.ToBeContinued;
            var summary = reader.Page.summary;
            Assert.Equal(
                (story.Id, status, story.Episodes.Count),
                (reader.Page.story_id, (ReadingStatus)summary.status, (int)summary.completed)
            );
        }
    }

    [Theory]
    [InlineData(1, "หวานกำลังดี")]
    [InlineData(3, "ลูกค้าคนโปรด")]
    public void Choices_decide_the_ending_and_a_reset_starts_over(int option, string ending)
    {
        for (var episode = 0; episode < 3; episode++)
        {
            reader.Read(Samples.Chat);
            reader.PlayOut(option);
        }
        reader.Ask(CreateExitRoom());
        Assert.Equal(ending, reader.Page.summary.ending_title);

        reader.Ask(CreateResetStory(Samples.Chat));
        // The reset clears status and progress but leaves the purse at 7 tickets. The gallery,
        // checked next, also keeps what was found.
        Assert.Equal(
            (0u, 0u, 7u),
            (reader.Page.summary.status, reader.Page.summary.progress[0].value, reader.Amount(Ticket))
        );
        Assert.NotEqual(0ul, reader.Page.gallery[0].count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paid_choice_is_charged_once_across_a_lost_connection(bool reachedTheServer)
    {
        reader.Read(Samples.Chat);
        Assert.DoesNotContain("ใจดีที่สุดเลย", reader.PassageText);
        var room = reader.Room;
        // The connection breaks either after the server has handled the choice or before it sees
        // it. The client cannot tell the two apart and must be able to send the same choice again
        // in both.
        if (reachedTheServer)
            reader.Sandbox.Server.DropConnectionAfter<ChatChoice>();
        else
            reader.Sandbox.Server.DropConnectionBefore<ChatChoice>();
        // `Send` and not `Ask`, because no answer can come; `Receive` returns false once the
        // connection is gone.
        reader.Client.Send(CreateChatChoice(1));
        Assert.False(reader.Client.Receive());

        reader.Reconnect();
        Assert.Equal(room, reader.Room);
        reader.Ask(CreateChatChoice(1));
        Assert.Contains("ใจดีที่สุดเลย", reader.PassageText);
        // The same 140 in both cases: a choice already paid for is not charged again when it is
        // repeated.
        Assert.Equal(140u, reader.Diamonds);

        // The room's state has moved on to the next open choice, and a drop while nothing is
        // pending must keep it there.
        var state = ((ChatChoiceCommand)reader.Passage[^1]).State;
        reader.Sandbox.Server.DropConnection();
        reader.Reconnect();
        Assert.Equal((room.Label, state), reader.Room);
    }

    [Theory]
    [InlineData(Samples.Ticketed, 1)]
    [InlineData(Samples.Chat, 0)]
    [InlineData(Samples.Chat, 1)]
    public void A_room_left_midway_resumes_free_after_a_restart_where_it_was_left_with_what_was_read(
        uint story,
        int picks
    )
    {
        reader.Set(Ticket, 10);
        reader.Read(story);
        // Copied, because each answer replaces `Passage`, while the whole reading is needed for
        // the comparison below.
        List<ICommand> read = [.. reader.Passage];
        for (var pick = 0; pick < picks; pick++)
        {
            reader.Ask(CreateChatChoice(1));
            read.AddRange(reader.Passage);
        }
        reader.Ask(CreateExitRoom());
        var (label, diamonds, tickets) = (reader.Room.Label, reader.Diamonds, reader.Amount(Ticket));
        // A reader who stopped at a choice returns to that choice's state; one who had read to the
        // end returns to the end state.
        var state = read[^1] is ChatChoiceCommand choice ? choice.State : LoadSmooth.STATE_END;

        // After the restart the place can only come from what the server stored.
        reader.Sandbox.Restart();
        reader.Reconnect();
        Assert.Equal(2u, reader.Page.status);
        reader.Read(story);
        reader.Ask(CreateRequestPreviousDialog());

        // The reader comes back to where they stopped, the choice or the room's end, with all before it as read.
        Assert.Equal(((label, state), diamonds, tickets), (reader.Room, reader.Diamonds, reader.Amount(Ticket)));
        var history = Decoder.ChatDecode(reader.History);
        // The passage holds just the last command, since everything before it arrives as history.
        Assert.Equal(read[^1].ToString(), Assert.Single(reader.Passage).ToString());
        Assert.Equal(Posts(read), Posts(history));
        Assert.DoesNotContain(history, command => command is DelayCommand or SoundCommand or ChatTypingCommand);

        reader.PlayOut();
        Assert.IsType<EndRoomCommand>(reader.Passage[^1]);
    }

    /// <summary>
    /// Commands are compared by their text. Choices and typing marks are left out on both sides, so
    /// that only the posts themselves have to agree.
    /// </summary>
    static IEnumerable<string?> Posts(IEnumerable<ICommand> commands) =>
        commands
            .OfType<IChatEntry>()
            .Where(command => command is not (ChatChoiceCommand or ChatTypingCommand))
            .Select(command => command.ToString());

    [Fact]
    public void An_open_choice_is_not_passed_without_paying()
    {
        reader.Set(PaidDiamond, 0);
        reader.Set(FreeDiamond, 9);
        reader.Read(Samples.Chat);
        var passage = reader.PassageText;

        // The 9 diamonds do not cover option 1, and 0 and 9 are no options of the choice. Ending
        // or leaving the room must not count the episode as completed either.
        reader.Ask(CreateChatChoice(1), CreateChatChoice(0), CreateChatChoice(9), CreateEndRoom(), CreateExitRoom());

        Assert.Equal((passage, 9u, 0u), (reader.PassageText, reader.Diamonds, reader.Page.summary.completed));
        Assert.Single(reader.Dialogs);
    }

    [Theory]
    [InlineData(Samples.Chat, "chat_msg, avatar: me", "chat_choice, avatar: me")]
    [InlineData(Samples.Novel, "novel_msg, character: me", "novel_choice, character: me")]
    public void A_history_too_long_for_one_frame_comes_in_pieces(uint story, string message, string choice)
    {
        // Each message is 65 bytes in UTF-8, so 2,000 of them come to 130,000 bytes of text alone.
        var script =
            string.Concat(Enumerable.Repeat($"- {{ type: {message}, msg: ข้อความที่ยาวพอสมควร 💖 }}\n", 2000))
            + $"- {{ type: {choice}, state: one, choice: [{{ msg: ไป }}] }}\n- {{ type: end_room }}";
        reader.Sandbox.Server.With<StoryLibrary>(library => library[story].Rewrite("ep1", script));
        // The jump lands behind the choice, which leaves the messages as history and only the
        // room's end to play.
        reader.Sandbox.Server.With<Admission>(admission => admission.Jump(reader.Id, story, 1, "th", 0));

        reader.Ask(story == Samples.Chat ? CreateRequestPreviousDialog() : CreateSceneNovelAck());

        var history = story == Samples.Chat ? Decoder.ChatDecode(reader.History) : Decoder.NovelDecode(reader.History);
        Assert.Equal(2000, history.Count());
        Assert.IsType<EndRoomCommand>(Assert.Single(reader.Passage));
    }

    [Fact]
    public void The_next_episode_takes_tickets_an_ad_or_a_pass()
    {
        List<ulong> shortOf = [];
        (ulong Cost, uint Status) offer = default;
        reader.Events.OnRequestReadWithInsufficientTicket = (_, cost, _) => shortOf.Add(cost);
        reader.Events.OnShowPlayNextDialog = (_, cost, _, status) => offer = (cost, status);
        reader.Set(Ticket, 0);
        reader.Read(Samples.Chat);
        reader.PlayOut();

        // Without a ticket or a watched ad this free read fails, as does the `Read` after it,
        // hence two shortages and a room that is still episode 1.
        reader.Ask(CreateExitRoomCheckReadNext(Samples.Chat), CreateRequestFreeReadWithLanguage(Samples.Chat, "th"));
        reader.Read(Samples.Chat);
        Assert.Equal(((1ul, 1u), 2, "1-ep1"), (offer, shortOf.Count, reader.Room.Label));

        reader.Sandbox.Server.Raise(new AdWatched(reader.Id, "enter_story/th/1"));
        // An empty `Ask` takes in what the server sent on its own after the ad was watched.
        reader.Ask();
        Assert.Equal(("1-ep2", 2u), (reader.Room.Label, reader.Amount(AdsReadToken)));
        reader.PlayOut();

        var diamonds = reader.Diamonds;
        // The pass costs 30 diamonds and lets the same free read that failed before open episode
        // 3.
        reader.Ask(
            CreateBuyStoryPassWithCurrency(Samples.Chat, 1),
            CreateRequestFreeReadWithLanguage(Samples.Chat, "th")
        );
        Assert.Equal(("1-ep3", diamonds - 30), (reader.Room.Label, reader.Diamonds));
        reader.PlayOut();
        reader.Ask(CreateExitRoomCheckReadNext(Samples.Chat));
        Assert.Equal(2u, offer.Status);

        // The pass runs out with the sandbox's clock, so no real waiting is needed.
        reader.Sandbox.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(
            reader.Sandbox.Server.With((StoryPasses passes) => passes.IsRunning(reader.Id, Story(Samples.Chat)))
        );
    }

    [Fact]
    public void Checkpoints_fill_slots_and_lead_back_to_the_episode_after_them()
    {
        List<string> results = [];
        uint[] kept = [];
        reader.Events.OnSaveCheckpointResult = (_, reason) => results.Add(reason);
        reader.Events.OnCheckpointV2 = (slots, _, _) => kept = [.. slots.Select(slot => slot.story_id)];

        ReachCheckpoint(Samples.Chat);
        // Saving the same story twice succeeds both times and takes one slot, not two.
        reader.Ask(CreateSaveCheckpoint(Samples.Chat), CreateSaveCheckpoint(Samples.Chat));
        ReachCheckpoint(Samples.Novel);
        reader.Set(PaidDiamond, Checkpoints.SlotCost - 1);
        // The only slot is taken, so the plain save finds none empty, and the purse is one diamond
        // short of another.
        reader.Ask(CreateSaveCheckpoint(Samples.Novel), CreateUnlockAndSaveCheckpoint(Samples.Novel));
        reader.Ask(CreateReplaceCheckpoint(Samples.Novel, Samples.Chat, "ep2"));
        Assert.Equal(["", "", "no_empty_slot", "not_enough_cost", ""], results);
        Assert.Equal([Samples.Novel], kept);

        ReachCheckpoint(Samples.Chat);
        reader.Set(PaidDiamond, Checkpoints.SlotCost);
        // Now the purse holds exactly the price. The reset that follows must leave the saved
        // checkpoint in place.
        reader.Ask(CreateUnlockAndSaveCheckpoint(Samples.Chat), CreateResetStory(Samples.Chat));
        Assert.Equal([Samples.Novel, Samples.Chat], kept);
        // The checkpoint closes episode 2, so the reader goes on in episode 3.
        reader.Ask(CreateResetStoryToCheckpoint(Samples.Chat, "ep2"));
        Assert.Equal(("1-ep3", 7u, 0u), (reader.Room.Label, reader.Amount(Ticket), reader.Amount(PaidDiamond)));
    }

    // Each step opens an episode, counted from 1, and reads it to its end unless it is marked "-".
    [Theory]
    [InlineData("1 2 1", "3. ที่นั่งริมหน้าต่าง", 0)]
    [InlineData("1 2 1-", "3. ที่นั่งริมหน้าต่าง", 0)]
    [InlineData("1 3", "2. นายตรวจสีสวาด", 0)]
    [InlineData("1 3-", "3. ที่นั่งริมหน้าต่าง", 2)]
    public void A_light_novel_s_page_and_continue_card_name_the_episode_where_the_reader_is(
        string steps,
        string episode,
        uint status
    )
    {
        // "3-" opens ep3 and leaves it without ending it. An unread episode left midway is the one
        // named, with status 2; otherwise it is the first unread one. So "1 3" names episode 2,
        // and "1 2 1-" names 3, because going back to a finished episode changes nothing.
        foreach (var step in steps.Split(' '))
        {
            reader.Ask(CreateRequestReadLightNovel(Samples.LightNovel, $"ep{step.TrimEnd('-')}", 0));
            if (!step.EndsWith('-'))
                reader.Ask(CreateEndRoom());
            reader.Ask(CreateExitRoom());
        }
        reader.Ask(CreateRequestStory(Samples.LightNovel), CreateEnterHome());

        Assert.Equal(
            (episode, episode, episode, status),
            (
                reader.Index.episode_datas[reader.Index.current].title,
                reader.Page.episode_title,
                Assert.Single(reader.Home.reading).episode_name,
                reader.Page.status
            )
        );
    }

    [Fact]
    public void A_light_novel_episode_is_bought_once_and_only_at_the_price_shown()
    {
        ulong costOfAll = 0;
        reader.Events.OnBuyStoryAllEpisodeCost = (_, cost) => costOfAll = cost;
        // The price sent must match the real one: episode 4 costs 5, so an offer of 0 opens
        // nothing.
        reader.Ask(CreateRequestReadLightNovel(Samples.LightNovel, "ep4", 0));
        Assert.Empty(reader.Passage);

        reader.Ask(
            CreateRequestReadLightNovel(Samples.LightNovel, "ep4", 5),
            CreateRequestReadLightNovel(Samples.LightNovel, "ep4", 5)
        );
        // Two requests cost 5 once. `current` counts from 0, so 3 is ep4, and an owned episode
        // shows a price of 0.
        Assert.Equal(
            (95u, 3u, 0ul),
            (reader.Amount(PaidDiamond), reader.Index.current, reader.Index.episode_datas[3].read_cost)
        );

        reader.Ask(CreateRequestUnlockAllEpisodeCost(Samples.LightNovel));
        // The 15 episodes not yet owned cost 75 together, and 80 percent of that is 60. The second
        // purchase below is free, so 95 becomes 35.
        Assert.Equal(15 * 5 * 80 / 100, (int)costOfAll);
        reader.Ask(
            CreateBuyStoryAllEpisode(Samples.LightNovel),
            CreateBuyStoryAllEpisode(Samples.LightNovel),
            CreateExitRoom()
        );
        Assert.Equal(35u, reader.Amount(PaidDiamond));
        Assert.All(reader.Index.episode_datas, episode => Assert.Equal(0ul, episode.read_cost));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("love >= 10", true)]
    [InlineData("love > shop and shop = 0", true)]
    [InlineData("love = 10 or love = 1 and shop != 0", false)]
    [InlineData("unset < 5", false)]
    public void Conditions_are_read_from_left_to_right(string condition, bool holds)
    {
        var variables = new Variables();
        // `love` becomes 10. `shop` stays at 0, as values do not go below it, which is why "shop =
        // 0" holds.
        variables.Apply("love += 10");
        variables.Apply("shop -= 5");

        // Left to right, "love = 10 or love = 1 and shop != 0" is (true or false) and false, so
        // false; giving "and" precedence would make it true. An unset variable fails its
        // comparison instead of counting as 0.
        Assert.Equal(holds, variables.Hold(condition));
        Assert.Equal(holds ? "a" : "b", new Fork([$"a if {condition}", "b"]).Target(variables));
    }

    /// <summary>
    /// Written in full because the plain name would mean the namespace `Talevo.Story` here.
    /// </summary>
    Talevo.Sandbox.Library.Story Story(uint id) => reader.Sandbox.Server.With((StoryLibrary library) => library[id]);

    /// <summary>
    /// Episode 2 ends in a checkpoint. The empty `Ask` fetches the passage that the jump opened,
    /// which `PlayOut` then needs.
    /// </summary>
    void ReachCheckpoint(uint story)
    {
        reader.Sandbox.Server.With<Admission>(admission => admission.Jump(reader.Id, story, 2));
        reader.Ask();
        reader.PlayOut();
    }
}
