/*
 * Checks how a SpriteViewMover changes a door's picture and moves the door, in a scene built from
 * a few lines of YAML. Each test makes its own game from that scene, finds the mover and calls its
 * methods directly, with no cooking step around it. Progress is fed in by hand and time passes
 * only through the waits; the outcome is read from the door's sprite, alpha, children and local
 * position.
 */
using Tamsel.Cooking.Mechanics.Timings;

namespace Tamsel.Tests.Cooking.Mechanics.Timings;

public sealed class SpriteViewMoverTests
{
    /// <summary>
    /// The door starts at (1, 2) and opens to (3, 4): both axes differ, so a move along one of them
    /// can be told from a full one.
    /// </summary>
    private const string Door = """
        Doors:
          SpriteViewMover: { target: Door, targetLocalX: 3, targetLocalY: 4, upgradeSprite: /mechanics/TimingBubble/art/freezer.svg#door-frosted }
          children:
            Door: { position: [1, 2], SpriteRenderer: { sprite: /mechanics/TimingBubble/art/freezer.svg#door } }
        """;

    [Fact]
    public void The_new_look_starts_at_the_threshold_and_takes_its_time()
    {
        using var game = TestGame.WithNodes(Door);
        var mover = game.Find<SpriteViewMover>();

        mover.OnProgress(0.49f);
        Assert.Null(game.App.Scenes.FindAll<SpriteRenderer>().Find(view => view.Node.Name == "door-upgrade-overlay"));
        mover.OnProgress(0.5f);
        Assert.NotNull(mover.Door!.Node.Find("door-upgrade-overlay"));
        // The change is still under way 0.7 s after the threshold and must be over by 0.9 s, with
        // the overlay gone from the door's children.
        game.Wait(0.7f);
        Assert.False(mover.IsUpgraded);
        game.Wait(0.2f);
        Assert.True(mover.IsUpgraded);
        Assert.EndsWith("door-frosted", mover.Door.Sprite!.Name);
        Assert.Equal(1, mover.Door.Alpha);
        Assert.Empty(mover.Door.Node.Children);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.6f, true)]
    public void A_kill_finishes_only_a_change_that_has_begun(float progress, bool upgraded)
    {
        using var game = TestGame.WithNodes(Door);
        var mover = game.Find<SpriteViewMover>();
        var start = mover.Door!.Sprite;

        // At 0.3 no change has begun, so the kill leaves the first picture. At 0.6 one has, and
        // 0.2 s is too short for it to end by itself, so it is the kill that completes it.
        mover.OnProgress(progress);
        game.Wait(0.2f);
        mover.Kill();

        Assert.Equal(upgraded, mover.IsUpgraded);
        Assert.Equal(upgraded, mover.Door.Sprite != start);
        Assert.Equal(1, mover.Door.Alpha);
        Assert.Empty(mover.Door.Node.Children);
    }

    [Fact]
    public void It_shuts_only_to_where_it_was_first_opened_from_and_keeps_its_scale_for_zero()
    {
        using var game = TestGame.WithNodes(Door);
        var mover = game.Find<SpriteViewMover>();
        var door = mover.Door!.Node;

        // Never opened, the door has no place to shut to, so the task comes back already
        // completed.
        Assert.True(mover.CloseAsync(default).IsCompleted);
        mover.SetScale(Vector3.Zero);
        Assert.Equal(Vector2.One, door.LocalScale);

        mover.SetToOpenPosition();
        mover.SetToOpenYPosition();
        Assert.Equal(new Vector2(3, 4), door.LocalXY);
        game.Await(mover.CloseAsync(default));
        game.Await(mover.CloseYAsync(default));
        Assert.Equal(new Vector2(1, 2), door.LocalXY);
        game.Await(mover.MoveAsync(default));
        // This move changes only the height: from (1, 2) the door goes to (1, 4), not to (3, 4).
        Assert.Equal(new Vector2(1, 4), door.LocalXY);
    }
}
