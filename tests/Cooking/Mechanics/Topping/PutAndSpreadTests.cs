/*
 * Drives the step in which a spoon is dropped on a base and its filling spreads there. The tests
 * move a simulated finger, or finish the step through PlayStep or SkipMechanic, and then read
 * State, Result and HasEnded. Each test builds its own TestGame and disposes it at the end. Drag
 * targets are turned into screen points with OnScreen, since the nodes stand in scene units. The
 * last test needs no running step: it asks the data record for its faults directly.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Topping;

namespace Tamsel.Tests.Cooking.Mechanics.Topping;

public sealed class PutAndSpreadTests
{
    private const string Fixture = "put-and-spread";

    [Fact]
    public void The_spoon_let_go_over_the_base_spreads_the_filling_once_and_the_bowl_flies_away()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();
        var bowl = game.Find("Bowl");

        game.Finger.Drag(game.OnScreen(step.SpoonCollider.Node), game.OnScreen(step.TargetZone.Node));
        Assert.Equal(PutAndSpread.MechanicState.Spreading, step.State);
        // The zone is already switched off when Spreading begins, long before the step ends.
        Assert.False(game.Find("Zone").Active);
        var spread = game.Find("Spread").Get<SpriteRenderer>()!;
        game.WaitUntil(() => spread.Alpha == 1);
        // The extra time after full opacity lets the step pass its result on. The list below must
        // hold exactly one layer, so a filling added twice would fail here, while HasEnded is
        // awaited further down.
        game.Wait(0.3f);

        Assert.Equal(["ricepaper-carrot"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        Assert.Equal(Vector2.Zero, step.Result.GetMonoLayers()[0].Node.XY);
        game.WaitUntil(() => step.HasEnded);
        // The spoon hangs under the bowl by the end, so the bowl carries it along when it flies
        // off.
        Assert.Equal(bowl, step.SpoonCollider.Node.Parent);
        Assert.True(bowl.XY.X > 7.2f);
        Assert.Contains("spread-smear", game.Heard);
        Assert.Contains("spoon-drop", game.Heard);
    }

    [Fact]
    public void A_spoon_let_go_elsewhere_slides_back_and_can_be_taken_again_on_the_way()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();
        var spoon = step.SpoonCollider.Node;
        var home = spoon.XY;

        game.Finger.Drag(game.OnScreen(spoon), game.OnScreen(new Vector2(3, 4)));
        // Short enough to catch the spoon in mid-slide: the range check below wants it at least
        // 0.2 from both the drop point and home.
        game.Wait(0.15f);
        var halfway = spoon.XY;
        Assert.Equal(PutAndSpread.MechanicState.Idle, step.State);
        Assert.InRange(Vector2.Distance(halfway, home), 0.2f, Vector2.Distance(new Vector2(3, 4), home) - 0.2f);

        // The press lands where the spoon is now, not at its home. After half a second it must
        // still be one unit left of that place, which shows that the slide home no longer pulls at
        // it.
        game.Finger.Press(game.OnScreen(halfway));
        game.Finger.MoveTo(game.OnScreen(halfway + new Vector2(-1, 0)));
        game.Wait(0.5f);

        Assert.Equal(PutAndSpread.MechanicState.Dragging, step.State);
        Assert.Equal(halfway.X - 1, spoon.XY.X, 0.05f);
        game.Finger.Lift();
        game.Wait(0.5f);
        Assert.Equal(home, spoon.XY);
    }

    [Fact]
    public void A_touch_that_begins_beside_the_spoon_never_takes_it()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();
        var spoon = step.SpoonCollider.Node;

        // Starts three units to the left and then passes over the spoon on the way to the zone.
        // Where the touch begins decides, so crossing the spoon later must not pick it up.
        game.Finger.Press(game.OnScreen(spoon.XY + new Vector2(-3, 0)));
        game.Finger.MoveTo(game.OnScreen(spoon));
        game.Finger.MoveTo(game.OnScreen(step.TargetZone.Node));
        game.Finger.Lift();

        Assert.Equal(PutAndSpread.MechanicState.Idle, step.State);
        Assert.Empty(step.Result.GetMonoLayers());
    }

    [Fact]
    public void A_skip_after_the_filling_is_down_hands_it_on_once()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();
        var spread = game.Find("Spread").Get<SpriteRenderer>()!;

        game.Finger.Drag(game.OnScreen(step.SpoonCollider.Node), game.OnScreen(step.TargetZone.Node));
        game.WaitUntil(() => spread.Alpha == 1);
        // The filling is fully visible but the step has not ended by itself. The exact one-item
        // list below catches a skip that adds the layer a second time.
        game.Cook.Session.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(["ricepaper-carrot"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
    }

    [Theory]
    [InlineData(-0.03f, true)]
    [InlineData(0.08f, false)]
    public void The_spoon_spreads_when_its_area_reaches_the_base_s(float gap, bool spreads)
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();
        var (spoon, zone) = (step.SpoonCollider, step.TargetZone);
        var start = spoon.Node.XY;
        // Puts the spoon's left edge at the zone's right edge plus the gap, with both centres
        // level. A gap of -0.03 makes the areas overlap by 0.03 and the filling spreads; 0.08
        // leaves them apart and it does not.
        var shift = new Vector2(
            zone.Bounds.Max.X + gap - spoon.Bounds.Min.X,
            zone.Bounds.Center.Y - spoon.Bounds.Center.Y
        );

        game.Finger.Press(game.OnScreen(start));
        game.Finger.MoveTo(game.OnScreen(start + shift));
        game.Finger.Lift();

        Assert.Equal(spreads, step.State == PutAndSpread.MechanicState.Spreading);
    }

    [Fact]
    public void Without_a_third_picture_the_record_s_spread_is_handed_on()
    {
        using var game = TestGame.AtStep("put-and-spread-fallback", MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();

        game.Cook.PlayStep();

        Assert.Equal(["ricepaper-carrot"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        // The base keeps its raw picture, so the carrot layer in the result comes from the
        // fallback and not from a change to the base.
        Assert.Equal("ricepaper-raw", game.Find("Base").Get<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_skip_before_the_spread_hands_on_the_spread_at_once()
    {
        using var game = TestGame.AtStep(Fixture, MechanicType.PutAndSpread);
        var step = game.Find<PutAndSpread>();

        game.Cook.Session.SkipMechanic();

        Assert.True(step.HasEnded);
        Assert.Equal(["ricepaper-carrot"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
    }

    /// <summary>
    /// Three pictures pass by themselves. Two pass only with a fallback result, and a single
    /// picture is one fault even with the fallback.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(2, false, 1)]
    [InlineData(1, true, 1)]
    public void The_check_asks_for_a_spread_and_a_base(int pictures, bool fallbackResult, int faults)
    {
        using var game = new TestGame();
        var sprite = game.App.Content.Load<Sprite>("/ingredients/ricepaper/ricepaper-raw.svg");
        var data = new PutAndSpreadData { FallbackResultSprite = fallbackResult ? sprite : null };
        // The same sprite is repeated because the rows vary only how many pictures there are, not
        // what they show.
        var ingredient = new Ingredient(new IngredientData { Sprites = [.. Enumerable.Repeat(sprite, pictures)] });

        Assert.Equal(faults, data.FindFaults([ingredient]).Count());
    }
}
