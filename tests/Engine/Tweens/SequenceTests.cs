/*
 * Plays sequences of tweens and callbacks in a test game and checks when steps run, where the node
 * ends up and what cuts a sequence short. Callbacks write into _calls, which is compared after the
 * game has advanced. Sequences are built first and move on only as the game passes frames, 60 to a
 * second.
 */
namespace Tamsel.Tests.Engine.Tweens;

public sealed class SequenceTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _calls = [];

    private Node Node => field ??= new Node("Pot");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, "first 1, between 120, last 210")]
    [InlineData(true, "first 0, between 0, last 0")]
    public void Steps_follow_each_other_whether_played_or_completed(bool isHurried, string calls)
    {
        var start = Time.Frame;
        void Note(string name) => _calls.Add($"{name} {Time.Frame - start}");
        // The longer of the two parallel moves sets the pace: 2 s puts "between" at frame 120, and
        // 0.5 s of waiting plus a 1 s move puts "last" at 210.
        var sequence = new Sequence()
            .Call(() => Note("first"))
            .Then(Node.MoveX(2, 1))
            .With(Node.MoveY(5, 2))
            .Call(() => Note("between"))
            .Wait(0.5f)
            .Then(Node.MoveX(1, 1).Relative())
            .Call(() => Note("last"));

        if (isHurried)
            sequence.Complete();
        _game.Await(sequence);

        Assert.Equal(calls, string.Join(", ", _calls));
        Assert.Equal(new Vector2(3, 5), Node.XY);
    }

    [Theory]
    [InlineData(false, new[] { 1, 2, 4, 0, 1, 2, 4, 0, 1, 2, 4, 6 }, 3)]
    [InlineData(true, new[] { 1, 2, 4, 6, 4, 2, 1, 0, 1, 2, 4, 6 }, 2)]
    public void A_sequence_repeats_with_its_first_start_values(bool isYoyo, int[] places, int calls)
    {
        var inner = new Sequence().Call(() => _calls.Add("call")).Then(Node.MoveX(6, 1).Eased(Ease.Linear));
        var sequence = new Sequence().Then(Node.MoveX(2, 1).Eased(Ease.Linear)).Then(inner);
        // A pass runs 0 to 2 to 6 in 2 s. Looping reads 0 at the seam; yoyo turns at 6, and its
        // two calls match the two forward passes.
        _ = isYoyo ? sequence.Yoyo(3) : sequence.Looped(3);

        foreach (var place in places)
        {
            _game.Wait(0.5f);
            Assert.Equal(place, Node.XY.X, 0.01f);
        }
        Assert.True(sequence.IsComplete);
        Assert.Equal(calls, _calls.Count);
    }

    [Fact]
    public void A_sequence_goes_no_further_once_it_kills_itself_or_loses_a_target_that_it_needs()
    {
        var (done, needed) = (new Node("Done"), new Node("Needed"));
        new Sequence(Node).Call(Node.KillTweens).Call(() => _calls.Add("killed"));
        new Sequence().Then(needed.MoveX(1, 1)).Call(() => _calls.Add("dropped"));
        // This move is over after 0.1 s, so losing its node at 0.5 s does no harm, while needed is
        // lost halfway through its move.
        new Sequence().Then(done.MoveX(1, 0.1f)).Wait(1).Call(() => _calls.Add("unharmed"));
        done.Destroy(0.5f);
        needed.Destroy(0.5f);

        _game.Wait(2);

        Assert.Equal(["unharmed"], _calls);
    }
}
