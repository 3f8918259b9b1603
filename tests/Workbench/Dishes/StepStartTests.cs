using System.Security.Cryptography;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Dishes;

public sealed class StepStartTests
{
    /// <summary>
    /// A dish opened at a late step is handed what cooking every step before leaves: the same pictures, layers,
    /// pieces and choices, where they lay.
    /// </summary>
    [Theory]
    [InlineData(DishType.DogWaffle, 4)]
    [InlineData(DishType.Pepperoni, 4)]
    [InlineData(DishType.Pepperoni, 5)]
    [InlineData(DishType.Burger, 4)]
    [InlineData(DishType.RolledIceCream, 5)]
    public void A_dish_opened_at_a_step_is_handed_what_its_earlier_steps_would_leave(DishType dish, int step)
    {
        using var cooked = TestGame.AtDish(dish.ToString());
        cooked.Cook.CookUpTo(_ => cooked.Cook.Session.StepIndex == step);
        using var opened = new TestGame();
        var cook = Cook.OpenAt(opened, DishFile.Find(dish.ToString())!, step);

        Assert.Equal(step, cook.Session.StepIndex);
        var handed = Handed(cooked);
        Assert.Contains(handed, line => line.StartsWith("layer") || line.StartsWith("piece"));
        Assert.Equal(handed, Handed(opened));
    }

    /// <summary>The results that the session and the open step hold, and the choices made so far, line by line.</summary>
    private static List<string> Handed(TestGame game)
    {
        game.App.MakeCurrent();
        var session = game.Find<GameController>();
        List<string> lines = [];
        foreach (var result in game.App.Scenes.FindAll<ResultContainer>(includeInactive: true).OrderBy(Name))
        {
            lines.Add($"result {Name(result)}");
            lines.AddRange(result.GetResultLayers().Select(layer => $"layer {Describe(layer)}"));
            lines.AddRange(result.GetResultIngredients().Select(piece => $"piece {Describe(piece)}"));
            lines.Add($"colours {string.Join(' ', result.OutputColorTypeOrder)}");
            lines.Add($"dumplings {string.Join(' ', result.DumplingInfoList)}");
            lines.Add($"vessel {result.GetCurrentVessel()?.Name}");
        }
        var choices = session.SessionData;
        lines.Add($"chosen colours {string.Join(' ', choices.ColorOrder)}");
        lines.Add($"chosen pieces {string.Join(' ', choices.SelectedIngredients)}");
        lines.Add(
            $"chosen {choices.SelectedFormType} {choices.SelectedIceCreamForm} {choices.SelectedIceCreamHolder} "
                + $"{choices.SelectedIceCreamSubForm} {choices.SelectedBuffetColor}"
        );
        return lines;
    }

    private static string Pixels(Sprite? sprite) =>
        sprite is null ? "" : Convert.ToHexString(SHA256.HashData(sprite.Texture.ReadAlpha()))[..12];

    private static string Name(ResultContainer result) => result.Node.Name;

    /// <summary>A picture is told by its name and by its pixels, which tell a step's snapshots apart.</summary>
    private static string Describe(ResultDataItem item) =>
        $"{item.Sprite?.Name} {item.Sprite?.Texture.Width}x{item.Sprite?.Texture.Height} {Pixels(item.Sprite)} "
        + $"at {item.Position.X:F2},{item.Position.Y:F2} turned {item.Rotation:F1} scaled {item.Scale.X:F2},{item.Scale.Y:F2}";
}
