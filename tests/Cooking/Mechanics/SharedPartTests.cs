/*
 * Tries the small parts that cooking steps share: shelf, tap handler, popup, pulse, message panel,
 * sliding panel, slide helper and drag trail. Each test builds a tiny scene, mostly one node
 * written as YAML, takes the component from it, and moves game time on by steps or waits before it
 * looks at the outcome. The tests share no state, since each makes and disposes its own game.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Shared;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class SharedPartTests
{
    [Fact]
    public void A_shelf_closes_up_and_remembers_the_new_homes()
    {
        using var game = TestGame.WithNodes(
            "Shelf: { ItemShelf: { layoutDirection: Horizontal, autoCenterOnRemove: true } }"
        );
        var shelf = game.Find<ItemShelf>();
        Node[] items = [new("A"), new("B"), new("C")];
        shelf.AddItems(items);
        // Three items lie 1.5 apart around zero, and the first one added is the rightmost.
        Assert.Equal([1.5f, 0, -1.5f], items.Select(item => item.XY.X));

        shelf.RemoveItem(items[1]);
        game.Wait(0.4f);

        // The last item's home moves from -1.5 to -1. In a centred row the two left over thus lie
        // at 1 and -1, wider apart than before.
        Assert.True(shelf.TryGetHomePosition(items[2], out var home));
        Assert.Equal(new Vector3(-1, 0, -0.1f), home);
    }

    [Fact]
    public void A_tapped_sprite_tells_of_the_finger_coming_down_and_lifting_and_a_popup_waits_hidden()
    {
        using var game = TestGame.WithNodes(
            """
            Lid: { BoxCollider: { size: 2 }, SpriteTapHandler: {} }
            Note: { Popup: {} }
            """
        );
        var lid = game.Find<SpriteTapHandler>();
        List<string> heard = [];
        lid.OnFingerDown += () => heard.Add("down");
        lid.OnFingerUp += () => heard.Add("up");

        game.Finger.Press(lid.Node);
        game.Step();
        game.Finger.Lift();
        // The collider is 2 wide and so reaches 1 from its centre. A tap 3 to the right misses it
        // and must add nothing to the list.
        game.Finger.Tap(lid.Node.XY + new Vector2(3, 0));

        Assert.Equal(["down", "up"], heard);
        Assert.False(game.Find("Note").Active);
        game.Find<Popup>().Show();
        Assert.True(game.Find("Note").Active);
    }

    [Fact]
    public void A_pulse_told_its_base_swells_by_its_own_factor_around_it_and_snaps_back_to_it_when_stopped()
    {
        using var game = TestGame.WithNodes(
            "Button: { scale: 0.8, ScalablePulse: { pulseDelay: 0, isPlayingWhenEnabled: false } }"
        );
        var pulse = game.Find<ScalablePulse>();
        pulse.SetBaseScale(0.8f);
        pulse.Play();
        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            scales.Add(pulse.Node.LocalScale.X);
        }

        // The peak is 0.8 × 1.1 = 0.88. A pulse that ignored the base it was told would swell
        // around some other scale. The last argument is a tolerance.
        Assert.Equal(0.88f, scales.Max(), 0.005f);
        // The first 30 frames are skipped because the pulse starts at its base; the later ones
        // show that it also comes back there.
        Assert.Equal(0.8f, scales.Skip(30).Min(), 0.005f);
        // Stopping halfway up the swell gives Stop something to undo. The scale is then compared
        // without another step, so the return must be immediate.
        game.WaitUntil(() => pulse.Node.LocalScale.X > 0.84f);
        pulse.Stop();
        Assert.Equal(0.8f, pulse.Node.LocalScale.X);
    }

    [Fact]
    public void A_developers_message_opens_its_hidden_panel_with_the_text()
    {
        using var game = TestGame.WithNodes(
            """
            Alert: { DebugAlert: { message: Alert/Text }, children: { Text: { Label: {} } } }
            """
        );
        var alert = game.Find<DebugAlert>();
        // The static call below has to reach an alert whose node is already inactive.
        alert.Node.Active = false;

        DebugAlert.ShowMessage("The oven is cold");

        Assert.True(alert.Node.Active);
        Assert.Equal("The oven is cold", alert.Message.Text);
    }

    [Fact]
    public void A_panel_hides_beyond_the_edge_and_only_its_latest_slide_arrives()
    {
        using var game = TestGame.WithNodes(
            "Panel: { SlidingPanel: { onScreenPosition: [5, 1], useAutoOffScreen: true } }"
        );
        var panel = game.Find<SlidingPanel>();
        panel.Initialize();
        // The hidden place is 3 units past the right edge of the camera's view. The final 3 is the
        // number of decimals compared.
        Assert.Equal(Camera.Main.View.Max.X + 3, panel.Node.XY.X, 3);

        // The slide in starts before this one can end, so the replaced slide's callback must not
        // run; if it does, the test fails.
        panel.SlideOut(() => Assert.Fail("It was replaced."));
        panel.SlideIn();
        game.Wait(0.6f);

        Assert.Equal((true, new Vector2(5, 1)), (panel.IsVisible, panel.Node.XY));
    }

    [Fact]
    public void A_cancelled_slide_stops_on_its_way_and_ends_normally()
    {
        using var game = TestGame.WithNodes("Pot: {}");
        using var step = new CancellationTokenSource();
        var pot = game.Find("Pot");
        var slide = StaticTools.MoveToDestinationAsync(
            pot,
            StaticTools.GetOffScreenPosition(pot, ScreenSide.Left),
            Ease.Linear,
            speed: 4,
            token: step.Token
        );

        // At speed 4 the pot covers about 4 units to the left in one second. The second wait would
        // carry it further if the cancelling had not stopped it.
        game.Wait(1);
        step.Cancel();
        game.Wait(1);

        // Cancelling ends the task as a success, so a caller that awaits it gets no exception.
        Assert.True(slide.IsCompletedSuccessfully);
        Assert.InRange(pot.XY.X, -4.1f, -3.9f);
    }

    [Fact]
    public void A_slide_without_its_curve_says_so_and_still_arrives()
    {
        using var game = TestGame.WithNodes("Pot: {}");
        var pot = game.Find("Pot");

        // The cast picks the overload that takes a curve. A null has no text, so the warning ends
        // after the colon.
        var slide = StaticTools.MoveToDestinationAsync(pot, new Vector3(2, 0, 0), (Curve?)null, speed: 4);
        game.Await(slide);

        Assert.Single(game.Logged, line => line is (LogLevel.Warning, "Unsupported ease type: "));
        Assert.Equal(new Vector2(2, 0), pot.XY);
    }

    [Fact]
    public void A_trail_follows_its_item_and_outlives_it()
    {
        using var game = TestGame.WithNodes(
            "Berry: { DragParticlesPlayer: { dragParticlesPrefab: /mechanics/Shared/drag-trail.yaml } }"
        );
        var berry = game.Find("Berry");
        berry.Require<DragParticlesPlayer>().DragHold();
        // The emitter is looked up only after the hold has begun, because the hold is what brings
        // the trail into the scene.
        var trail = game.Find<ParticleEmitter>();

        berry.XY = new(3, 1);
        game.Wait(0.3f);
        berry.Destroy();
        game.Step(2);

        // With the berry gone the trail emits no more, yet stays at x 3 with particles still
        // alive. It is destroyed only later, within the 7.1 seconds waited below.
        Assert.True(trail is { IsEmitting: false, ParticleCount: > 0, Node.XY.X: 3 });
        game.Wait(7.1f);
        Assert.True(trail.IsDestroyed);
    }
}
