/*
 * Plays the cookie painting step from touch to finished picture, and checks the data behind it.
 * Ready opens a dish at the step and waits until it accepts input; Rub then paints a short stroke
 * to the right. Tests read the result from the surfaces, which pair with the cookies by index, or,
 * once the step has ended, from the snapshot layer through IsOpaque.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

public sealed class DrawingMultiTests
{
    private const string Fixture = "draw-multi";

    [Fact]
    public void Without_a_choice_of_colour_the_third_reveals_itself_where_a_finger_rubs()
    {
        using var game = Ready(Fixture);
        var step = game.Find<DrawingMulti>();
        var (cookie, surface) = (step.Cookies.ElementAt(1), step.Surfaces.ElementAt(1));
        Assert.False(step.FinishButton.IsShown);

        // This tap must change nothing: the active colour is still index 2 below, whereas the same
        // tap on the monster cookies selects index 0.
        game.Finger.Tap(step.ShelfIcons.First()!);
        game.Finger.Press(game.OnScreen(cookie.XY));
        game.Wait(0.2f);
        game.Finger.MoveTo(game.OnScreen(cookie.XY + new Vector2(0.6f, 0.3f)));
        game.Wait(0.2f);

        Assert.Equal(2, step.ActiveColorIndex);
        Assert.Equal("ghost-icing-pink", surface.Sprite?.Name);
        Assert.True(surface.IsPaintedAt(cookie.XY));
        Assert.True(surface.IsPaintedAt(cookie.XY + new Vector2(0.6f, 0.3f)));
        // A spot the finger never neared stays bare, so the stroke uncovers only its own
        // surroundings and not the whole surface.
        Assert.False(surface.IsPaintedAt(cookie.XY + new Vector2(-0.8f, 0.8f)));
        Assert.Equal(0, step.Surfaces.First().Painted);
        // The finger is still down here, so the button appears as soon as there is paint and
        // doesn't wait for the release.
        Assert.True(step.FinishButton.IsShown);
        Assert.Contains("icing-loop", game.Playing);

        game.Finger.Lift();
        Assert.DoesNotContain("icing-loop", game.Playing);
    }

    /// <summary>
    /// Only the starting point differs between the cases. Each stroke ends at the same spot on the
    /// cookie, 0.6 left of the middle, so a bare spot there means the press began outside and
    /// sliding in didn't count.
    /// </summary>
    [Theory]
    [InlineData(-1.08f, true)]
    [InlineData(-1.74f, false)]
    [InlineData(-2.28f, false)]
    public void Only_a_finger_that_comes_down_on_a_cookie_paints_it(float fromCentre, bool paints)
    {
        using var game = Ready(Fixture);
        var step = game.Find<DrawingMulti>();
        var middle = step.Cookies.First().XY + new Vector2(0, -0.22f);

        game.Finger.Press(game.OnScreen(middle + new Vector2(fromCentre, 0)));
        game.Wait(0.2f);
        game.Finger.MoveTo(game.OnScreen(middle + new Vector2(-0.6f, 0)));
        game.Wait(0.2f);

        Assert.Equal(paints, step.Surfaces.First().IsPaintedAt(middle + new Vector2(-0.6f, 0)));
    }

    [Fact]
    public void A_colour_picked_later_turns_the_cookies_begun_to_it_and_keeps_their_paint()
    {
        using var game = Ready(DishType.MonsterCookies);
        var step = game.Find<DrawingMulti>();
        var (first, second) = (step.Cookies.First().XY, step.Cookies.Last().XY);
        var surfaces = step.Surfaces.ToList();
        Rub(game, first);
        // Kept for comparison: a change of colour must swap the sprite and leave the painted
        // amount exactly as it was.
        var painted = surfaces[0].Painted;

        game.Finger.Tap(step.ShelfIcons.First()!);

        Assert.Equal(0, step.ActiveColorIndex);
        Assert.Equal(("blob-icing-green", painted), (surfaces[0].Sprite?.Name, surfaces[0].Painted));
        // A cookie not yet begun has no sprite, and takes the active colour only when it is first
        // rubbed.
        Assert.Null(surfaces[2].Sprite);
        Rub(game, second);
        Assert.Equal("fluffy-icing-green", surfaces[2].Sprite?.Name);
        Assert.True(surfaces[2].IsPaintedAt(second));
    }

    [Fact]
    public void A_second_finger_on_another_cookie_takes_the_painting_there_and_tells_the_first_ones_share()
    {
        using var game = Ready(Fixture);
        var step = game.Find<DrawingMulti>();
        var (first, second) = (step.Cookies.First().XY, step.Cookies.Last().XY);
        // The first finger stays down, so that two fingers are on the cookies at once.
        Rub(game, first, lift: false);

        game.Fingers[1].Press(game.OnScreen(second));
        game.Wait(0.2f);
        game.Fingers[1].MoveTo(game.OnScreen(second + new Vector2(0.5f, 0)));
        // Both fingers now move, yet only the later one may paint. The first cookie must stay bare
        // at this finger's new place.
        game.Finger.MoveTo(game.OnScreen(first + new Vector2(-0.6f, -0.6f)));
        game.Wait(0.2f);

        Assert.False(step.Surfaces.First().IsPaintedAt(first + new Vector2(-0.6f, -0.6f)));
        Assert.True(step.Surfaces.Last().IsPaintedAt(second + new Vector2(0.5f, 0)));
        Assert.Contains(game.Logged, line => line.Message.StartsWith("[DrawingMulti] Cookie 0 painted: "));
    }

    [Fact]
    public void The_finish_button_hands_on_the_cookies_as_painted_however_little_over_the_canvas()
    {
        using var game = Ready(Fixture);
        var step = game.Find<DrawingMulti>();
        var cookie = step.Cookies.First();
        Rub(game, cookie.XY);

        game.Finger.Tap(step.FinishButton.Node);
        game.Wait(1);

        Assert.True(step.HasEnded);
        // The order matters: the plate lies beneath and the snapshot comes last, which is the
        // layer IsOpaque reads.
        Assert.Equal(["plate", "Tex-DrawMulti"], step.Result.GetMonoLayers().Select(layer => layer.Sprite!.Name));
        Assert.True(IsOpaque(step, cookie.XY + new Vector2(1.2f, 0)));
    }

    /// <summary>
    /// Ended by the button, the snapshot has the cookie 1.2 further right, so it is opaque at +1.2
    /// and clear at -1.2. Skipped, it stays where it was painted: opaque at 0 and clear at -2.4.
    /// </summary>
    [Theory]
    [InlineData(false, 1.2f)]
    [InlineData(true, 0)]
    public void The_snapshot_takes_the_cookies_back_to_the_middle_unless_the_step_is_skipped(bool skip, float shift)
    {
        using var game = Ready(Fixture);
        var step = game.Find<DrawingMulti>();
        // Read before the step ends, so both checks are measured from where the cookie lay while
        // it was being painted.
        var top = step.Cookies.First().XY;
        Rub(game, top);

        if (skip)
            game.Cook.Session.SkipMechanic();
        else
            game.Finger.Tap(step.FinishButton.Node);
        game.Wait(1);

        Assert.True(IsOpaque(step, top + new Vector2(shift, 0)));
        Assert.False(IsOpaque(step, top + new Vector2(shift - 2.4f, 0)));
    }

    /// <summary>
    /// Too few colours is one fault for the whole set, while too few pictures or too small a radius
    /// is a fault of each colour, hence three for three colours.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.45f, 0)]
    [InlineData(2, 3, 0.45f, 1)]
    [InlineData(3, 2, 0.45f, 3)]
    [InlineData(3, 3, 0.2f, 3)]
    public void The_check_names_colours_that_would_strand_a_child(int colours, int pictures, float radius, int faults)
    {
        using var game = new TestGame();
        var sprite = game.App.Content.Load<Sprite>("/ingredients/tomato/tomato-whole.svg");
        var data = new DrawMultiData
        {
            BaseCookies1 = sprite,
            BaseCookies2 = sprite,
            BaseCookies3 = sprite,
        };
        var ingredient = new IngredientData { Radius = radius, Sprites = [.. Enumerable.Repeat(sprite, pictures)] };

        // Repeat hands over the same ingredient several times, and each occurrence is still
        // counted.
        var found = data.FindFaults([.. Enumerable.Repeat(new Ingredient(ingredient), colours)]).ToList();

        Assert.Equal(faults, found.Count);
    }

    private static TestGame Ready(string dish) => Ready(TestGame.AtStep(dish, MechanicType.DrawMulti));

    private static TestGame Ready(DishType dish) => Ready(TestGame.AtStep(dish, MechanicType.DrawMulti));

    /// <summary>
    /// Being ready is not enough for the tests; a further second passes before any of them touches
    /// the screen. The caller disposes the game.
    /// </summary>
    private static TestGame Ready(TestGame game)
    {
        var step = game.Find<DrawingMulti>();
        game.WaitUntil(() => step.IsReady);
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// The waits let the game see the press and the move as separate moments of one stroke. With
    /// lift false the finger stays down for the caller to use.
    /// </summary>
    private static void Rub(TestGame game, Vector2 at, bool lift = true)
    {
        game.Finger.Press(game.OnScreen(at));
        game.Wait(0.2f);
        game.Finger.MoveTo(game.OnScreen(at + new Vector2(0.4f, 0)));
        game.Wait(0.2f);
        if (lift)
            game.Finger.Lift();
    }

    /// <summary>Whether the step's last layer, the cookies' snapshot, has something at a point of the world.</summary>
    private static bool IsOpaque(DrawingMulti step, Vector2 world)
    {
        var picture = step.Result.GetMonoLayers().Last().Sprite!;
        var pixels = picture.Texture.ReadAlpha();
        // Scales the point's offset from the picture's lower bound into texels: the lower bound
        // gives (0, 0), the middle half the width and height. The point must lie inside the
        // picture, or the index below would hit another row or leave the array.
        var texel =
            (world - picture.Bounds.Min) / picture.Size * new Vector2(picture.Texture.Width, picture.Texture.Height);
        var (x, y) = ((int)texel.X, (int)texel.Y);
        // Alpha is stored row by row, so y whole rows are skipped first. Above 127 means more than
        // half opaque, which ignores faint edges.
        return pixels[y * picture.Texture.Width + x] > 127;
    }
}
