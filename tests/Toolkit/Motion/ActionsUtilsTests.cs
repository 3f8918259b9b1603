/*
 * Checks the motion, picture and list helpers of ActionsUtils in a small game that moves on as a
 * test steps it. xUnit makes a new instance for each test, so _game starts fresh and is disposed
 * afterwards. The motion tests start a move, let a counted time pass and then read Item. A shake
 * runs on a component, here a Pulse whose own playing is off, while a timed move hands back a
 * task.
 */
using Tamsel.Toolkit.Motion;

namespace Tamsel.Tests.Toolkit.Motion;

public sealed class ActionsUtilsTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNodes(
        "Runner: { Pulse: { isPlayingWhenEnabled: false } }\nItem: {}"
    );

    private Node Item => _game.Find("Item");
    private Component Runner => _game.Find<Pulse>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_wrong_move_shakes_to_one_side_to_the_other_and_back_upright_in_six_tenths_of_a_second()
    {
        Item.LocalRotation = 0;
        ActionsUtils.ActionWrong(Runner, Item);
        var turns = new List<float>();
        for (var frame = 0; frame < 0.6f * Clock.FramesPerSecond; frame++)
        {
            _game.Step();
            turns.Add(Item.LocalRotation);
        }

        // Each turn is cut short by the next by a frame or so, as the turns follow on one clock and not on each other.
        Assert.InRange(turns.Take(8).Max(), 12, 15);
        Assert.InRange(turns.Min(), -15, -12);
        Assert.InRange(turns.Skip(24).Max(), 12, 15);
        // IndexOf gives the first frame of the lowest turn, which has to fall between the two
        // swings to the other side, read from indexes 0 to 7 and from 24 on.
        Assert.InRange(turns.IndexOf(turns.Min()), 16, 20);
        _game.Step(2);
        Assert.Equal(0, Item.LocalRotation);
    }

    [Fact]
    public void A_shake_without_a_node_or_whose_runner_stops_turns_nothing_further()
    {
        ActionsUtils.ActionWrong(Runner, null);
        _game.Wait(0.1f);

        ActionsUtils.ActionWrong(Runner, Item);
        _game.Wait(0.2f);
        // At 0.2 s the shake of 0.6 s is still under way, and the wait below outlasts what is left
        // of it.
        Runner.Enabled = false;
        var turn = Item.LocalRotation;
        _game.Wait(0.6f);
        Assert.Equal(turn, Item.LocalRotation);
    }

    [Fact]
    public void Timed_moves_begin_where_the_node_stands_and_end_exactly_on_time_at_the_end()
    {
        Item.Position = new Vector3(1, 1, 0);
        var move = ActionsUtils.MoveOverSeconds(Item, new Vector3(3, 5, 0), 0.5f);
        var scale = ActionsUtils.ScaleOverSeconds(Item, new Vector2(2), 0.5f);
        Assert.Equal(new Vector3(1, 1, 0), Item.Position);

        _game.Wait(0.25f);
        // Half of 0.5 s has gone: x from 1 to 3 stands at 2, and the scale from 1 to 2 at 1.5.
        Assert.Equal(2, Item.Position.X, 0.1f);
        Assert.Equal(1.5f, Item.LocalScale.X, 0.1f);
        _game.Wait(0.3f);
        Assert.True(move.IsCompleted && scale.IsCompleted);
        // No tolerance here: at 0.55 s the last step must have set the target itself, not a sum of
        // steps near it.
        Assert.Equal((new Vector3(3, 5, 0), new Vector2(2)), (Item.Position, Item.LocalScale));
    }

    [Fact]
    public void A_move_at_a_speed_arrives_and_ends_and_one_whose_node_goes_ends_too()
    {
        Item.Position = Vector3.Zero;
        var move = ActionsUtils.MoveOverSpeed(Item, new Vector3(2, 0, 0), speed: 4);
        _game.Wait(0.25f);
        Assert.Equal(1, Item.Position.X, 0.1f);
        _game.WaitUntil(() => move.IsCompleted, 1);
        Assert.Equal(new Vector3(2, 0, 0), Item.Position);

        var gone = ActionsUtils.MoveByXOverSpeed(Item, 10, speed: 1);
        Item.Destroy();
        // Ten units at speed 1 would take 10 s, so an end this early comes from the node's going.
        _game.WaitUntil(() => gone.IsCompleted, 1);
    }

    [Theory]
    [InlineData("shelf/fox.icon.png", "fox")]
    [InlineData("fox", "fox")]
    public void A_picture_from_a_file_is_named_after_the_file_up_to_its_first_dot(string path, string name)
    {
        DataFiles.Write(path, PixelTexture.FromPixels("any", 2, 3, (_, _) => Color.White).EncodePng());
        var texture = ActionsUtils.LoadPNG(path);

        Assert.Equal((name, 2, 3), (texture?.Name, texture?.Width, texture?.Height));
        Assert.Null(ActionsUtils.LoadPNG("shelf/missing.png"));
    }

    [Fact]
    public void Shuffling_keeps_every_item_and_gives_back_the_same_list()
    {
        List<int> empty = [];
        List<int> one = [7];
        List<int> many = [.. Enumerable.Range(0, 20)];

        Assert.Same(empty, ActionsUtils.ShuffleList(empty));
        Assert.Equal([7], ActionsUtils.ShuffleList(one));
        Assert.Same(many, ActionsUtils.ShuffleList(many));
        // Order sorts into a new sequence, so many stays shuffled for the check below. If each
        // order is equally likely, 20 items keep theirs once in 20! shuffles.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
        Assert.NotEqual(Enumerable.Range(0, 20), many);
    }
}
