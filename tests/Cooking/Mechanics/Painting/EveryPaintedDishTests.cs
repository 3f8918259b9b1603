/*
 * Runs one check over the dishes, test fixtures aside, that have a painting step of either kind.
 * The two data properties ask Using for the names of those dishes, and each theory brings a game
 * to the step, waits until it takes paint and hands points on the picture to
 * AssertHeardWhileRubbing.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics.Painting;

/// <summary>On every dish that is painted, rubbing the picture is heard, and lifting the finger ends the sound.</summary>
[SideBySide(3)]
public sealed class EveryPaintedDishTests
{
    public static TheoryData<string> Painted => Using(MechanicType.Draw);

    public static TheoryData<string> PaintedByCookie => Using(MechanicType.DrawMulti);

    [Theory]
    [MemberData(nameof(Painted))]
    public void Its_sauce_sounds_while_a_finger_rubs_the_picture(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.Draw);
        var step = game.Find<Drawing>();
        game.WaitUntil(() => step.IsPainting);

        // A spacing of 0.3 keeps neighbouring points farther apart than the 0.2 that the check
        // asks for between the ends of its stroke.
        AssertHeardWhileRubbing(game, step.PaintableShape.FindUnpainted(spacing: 0.3f));
    }

    [Theory]
    [MemberData(nameof(PaintedByCookie))]
    public void Each_cookie_sounds_while_a_finger_rubs_it(string dish)
    {
        using var game = TestGame.AtStep(dish, MechanicType.DrawMulti);
        var step = game.Find<DrawingMulti>();
        game.WaitUntil(() => step.IsReady);

        foreach (var cookie in step.Cookies)
            AssertHeardWhileRubbing(game, [cookie.XY, cookie.XY + new Vector2(0.2f, 0)]);
    }

    private static void AssertHeardWhileRubbing(TestGame game, List<Vector2> picture)
    {
        var (from, to) = (picture[0], picture.Find(point => Vector2.Distance(point, picture[0]) > 0.2f));
        // What already plays, such as music, is noted before the press, so that only loops begun
        // by the rubbing are counted.
        var before = game.Playing.ToHashSet();
        game.Finger.Press(game.OnScreen(from));
        game.Finger.MoveTo(game.OnScreen(to), seconds: 0.2f);
        var loops = game.Playing.Where(sound => !before.Contains(sound) && sound.EndsWith("-loop")).ToList();
        Assert.True(loops is [_, ..], $"nothing loops from {from} to {to}");

        game.Finger.Lift();
        game.Wait(0.5f);
        // Only the loops that the rubbing began must be gone; half a second is left for them to
        // stop.
        Assert.DoesNotContain(game.Playing, loops.Contains);
    }

    /// <summary>
    /// Opens a game just to load the dish files and closes it once the names are listed. Only names
    /// are kept, so each test opens its dish afresh.
    /// </summary>
    private static TheoryData<string> Using(MechanicType step)
    {
        using var game = new TestGame();
        return
        [
            .. DishFile
                .All.Where(recipe => !recipe.IsFixture)
                .Where(recipe => game.App.Content.Load<DishData>(recipe.File).GetMechanic(step) is not null)
                .Select(recipe => recipe.Name),
        ];
    }
}
