/*
 * Checks how LoadSmooth decides whether entering a room needs a reload, and when it sends a
 * pending choice again. A test enters a room, selects an option, may deliver an answer, and then
 * enters again. The guard remembers the place and the choice between these calls, so their order
 * matters, while the list of sent indexes shows repeats.
 */
using Talevo.Protocol;
using Talevo.Story.Loading;

namespace Talevo.Tests.Story.Rooms;

public sealed class LoadSmoothTests
{
    const string Choice = "- { type: chat_choice, avatar: me, state: s2, choice: [] }";

    readonly LoadSmooth guard = new();
    readonly List<uint> sent = [];

    /// <summary>
    /// The reader starts at ep1/s1 and sends choice 1. An answer with no new state, or one that
    /// can't be decoded, leaves the reader there, so entering s1 again skips the reload and sends
    /// the choice twice in all. A choice naming s2 or an end_room moves the place on: entering the
    /// new state needs no reload, and going back to s1 does.
    /// </summary>
    [Theory]
    [InlineData("", "ep1", "s1", false, 2)]
    [InlineData("- { type: sys, sys: x }", "ep1", "s1", false, 2)]
    [InlineData("- { type: sys }", "ep1", "s1", false, 2)]
    [InlineData(Choice, "ep1", "s2", false, 1)]
    [InlineData("- type: end_room", "ep1", LoadSmooth.STATE_END, false, 1)]
    [InlineData(Choice, "ep1", "s1", true, 1)]
    [InlineData("", "ep1", "s2", true, 1)]
    [InlineData("", "ep2", "s1", true, 1)]
    public void A_room_is_reloaded_unless_it_is_where_the_reader_is(
        string answer,
        string room,
        string state,
        bool reloads,
        int sends
    )
    {
        Assert.True(Enter("ep1", "s1"));
        guard.OnSelectChoice(1, sent.Add);
        guard.OnRecvDialog(answer);

        Assert.Equal(reloads, Enter(room, state));
        Assert.Equal(Enumerable.Repeat(1u, sends), sent);
    }

    [Fact]
    public void A_choice_that_led_to_a_checkpoint_is_not_sent_in_the_next_room()
    {
        Enter("ep1", "s1");
        guard.OnSelectChoice(0, sent.Add);
        guard.OnRecvDialog("- type: checkpoint");
        Enter("ep2", "s1");

        // The second entry finds the reader already in ep2, the situation in which an unanswered
        // choice would be repeated; the checkpoint must have settled it.
        Assert.False(Enter("ep2", "s1"));
        Assert.Single(sent);
    }

    public static TheoryData<string, Action<DelegateReceiver>> Leaving =>
        new()
        {
            { "home", receiver => receiver.OnSceneHomeV2!(new()) },
            { "older home", receiver => receiver.OnSceneHomeNewLobby!(new()) },
            {
                "story page",
                receiver => receiver.OnSceneStoryWithRecommendV5!(new(), "", new(), "", new(), new(), [], new())
            },
        };

    [Theory]
    [MemberData(nameof(Leaving))]
    public void The_same_room_opened_again_from_elsewhere_loads_and_repeats_no_choice(
        string _,
        Action<DelegateReceiver> leave
    )
    {
        var receiver = new DelegateReceiver();
        guard.setup(receiver);
        Enter("ep1", "s1");
        guard.OnSelectChoice(1, sent.Add);

        leave(receiver);

        Assert.True(Enter("ep1", "s1"));
        Assert.Single(sent);
    }

    bool Enter(string room, string state)
    {
        var reloads = false;
        // The callback must run before LoadSceneChat returns, since the result is read straight
        // afterwards.
        guard.LoadSceneChat(room, state, it => reloads = it);
        return reloads;
    }
}
