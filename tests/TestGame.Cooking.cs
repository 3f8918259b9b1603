using Tamsel.Cooking.Data;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests;

public sealed partial class TestGame
{
    /// <summary>Plays the dish of a game that is <see cref="AtDish(string, GameSetup?)"/>.</summary>
    public Cook Cook
    {
        get => field ?? throw new InvalidOperationException("This game cooks no dish.");
        private set;
    }

    /// <summary>The dish that <see cref="Cook"/> plays.</summary>
    public DishFile? Recipe { get; private set; }

    /// <summary>A game that has just opened the cooking scene on a dish, given by its name or a fixture's.</summary>
    public static TestGame AtDish(string dish, GameSetup? setup = null) =>
        new TestGame(setup).Begin(DishFile.Find(dish) ?? throw new ArgumentException($"There is no dish '{dish}'."));

    /// <summary>The same for a dish that is written in the test, with other files that it needs.</summary>
    public static TestGame WithDish(string dish, params (string Path, string Text)[] files)
    {
        const string File = "dishes/written-in-a-test.yaml";
        var game = WithFiles([(File, dish), .. files]);
        return game.Begin(DishFile.AllIn(game.App.Content.Library).Single(recipe => recipe.File == File));
    }

    /// <summary>A game in which the steps before have been played, and this one is uncovered and untouched.</summary>
    /// <param name="nth">Among the dish's steps of that mechanic, from 0.</param>
    public static TestGame AtStep(string dish, MechanicType mechanic, int nth = 0, GameSetup? setup = null)
    {
        var game = AtDish(dish, setup);
        game.Cook.CookUpTo(step => step.Type == mechanic && step.Subtype == nth);
        return game;
    }

    /// <inheritdoc cref="AtStep(string, MechanicType, int, GameSetup?)"/>
    public static TestGame AtStep(DishType dish, MechanicType mechanic, int nth = 0, GameSetup? setup = null) =>
        AtStep(dish.ToString(), mechanic, nth, setup);

    /// <summary>Opens the cooking scene on a dish.</summary>
    public TestGame Begin(DishFile recipe)
    {
        Recipe = recipe;
        Cook = new Cook(this, recipe);
        return this;
    }
}
