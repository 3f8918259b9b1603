using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Crushing;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Tests.Cooking.Mechanics.Crushing;

public sealed class BreakTests
{
    private const string Pan = "extends: /mechanics/Break/_presets.yaml#pan";

    [Fact]
    public void An_egg_that_misses_goes_back_to_the_tray_where_that_came_to_rest()
    {
        using var game = Ready();
        var egg = game.Find<BreakItem>();
        var home = egg.Position;

        game.Finger.Press(egg.Node);
        game.Finger.MoveTo(game.OnScreen(new Vector2(7, -5)));
        game.Finger.Lift();
        game.Wait(1);

        Assert.False(egg.IsSent);
        Assert.True(Vector2.Distance(home, egg.Position) < 0.01f);
    }

    [Fact]
    public void Two_fingers_on_one_egg_break_it_once()
    {
        using var game = Ready();
        var egg = game.Find<BreakItem>();

        game.Fingers[1].Press(egg.Node);
        game.Finger.Press(egg.Node);
        game.Fingers[1].Lift();
        game.Finger.Lift();
        game.Wait(4);

        Assert.Equal(1, Filled(game));
        Assert.Single(game.Heard, "crack");
        Assert.False(game.Find<Break>().HasEnded);
    }

    [Fact]
    public void An_egg_tapped_while_the_tray_slides_in_finds_its_slot()
    {
        using var game = Cooking($"{{ {Pan}, isVesselShowAnimated: true }}");
        game.WaitUntil(() => game.App.Scenes.Find<BreakItem>() is { Position.X: < 6 });

        game.Finger.Press(game.Find<BreakItem>().Node);
        game.Finger.Lift();
        game.Wait(2);

        Assert.Equal(1, Filled(game));
    }

    [Fact]
    public void With_more_eggs_than_slots_the_step_says_so_and_ends()
    {
        using var game = Cooking($"{{ {Pan}, ingredients: {{ quantity: 3 }} }}");

        game.Cook.Finish();

        Assert.True(game.Cook.IsFinished);
        game.ExpectError("a slot for each");
    }

    [Fact]
    public void A_skip_hands_on_the_eggs_as_they_would_lie_in_the_middle()
    {
        using var game = Ready();
        var step = game.Find<Break>();

        step.SkipMechanic();

        var picture = step.Result.GetTopLayer()!;
        var shown = new Node("Shown").Add(new SpriteRenderer { Sprite = picture });
        // The yolks, for a raw white is mostly clear.
        Assert.True(
            shown.AlphaAt(new Vector2(-1.25f, 0.55f)) > 0.9f && shown.AlphaAt(new Vector2(1.35f, -0.45f)) > 0.9f
        );
        Assert.Equal(0, shown.AlphaAt(new Vector2(-4, 0.5f)));
    }

    [Fact]
    public void A_pan_keeps_its_handle_on_the_screen_while_there_are_eggs_to_break()
    {
        using var game = TestGame.AtStep("break", MechanicType.Break);
        var step = game.Find<Break>();
        var pan = step.Node.Subtree().First(node => node.Name == "Skin").Require<SpriteRenderer>();
        var (frames, offScreen) = (0, new HashSet<Vector2>());
        game.Stepped += () =>
        {
            if (game.App.Scenes.Find<BreakItem>() is null)
                return;

            frames++;
            offScreen.UnionWith(JustOutside(Camera.Main.View).Where(point => pan.AlphaAt(point) > 0));
        };

        game.Cook.PlayStep();

        Assert.True(frames > 120);
        Assert.Empty(offScreen);
    }

    private static IEnumerable<Vector2> JustOutside(Rect view)
    {
        const float Gap = 0.02f;
        const float Pitch = 0.1f;
        var (min, max) = (view.Min - new Vector2(Gap), view.Max + new Vector2(Gap));
        for (var x = min.X; x <= max.X; x += Pitch)
        {
            yield return new Vector2(x, min.Y);
            yield return new Vector2(x, max.Y);
        }
        for (var y = min.Y; y <= max.Y; y += Pitch)
        {
            yield return new Vector2(min.X, y);
            yield return new Vector2(max.X, y);
        }
    }

    private static TestGame Cooking(string step) =>
        TestGame.WithDish($"!DishData {{ type: VeggiePizza, mechanics: [{step}] }}");

    private static TestGame Ready()
    {
        var game = TestGame.AtStep("break", MechanicType.Break);
        game.Wait(1.5f);
        return game;
    }

    private static int Filled(TestGame game) =>
        game.App.Scenes.FindAll<Slot>().Count(slot => slot.Node.Get<SpriteRenderer>()?.Sprite is not null);
}
