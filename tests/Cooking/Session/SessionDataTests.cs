/*
 * Checks what MechanicSessionData keeps, drops and answers: one test fills it and clears it in two
 * stages, the other reads and removes past what is stored. Each test makes its own data beside a
 * TestGame, whose log catches the messages that the data writes.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Session;

public sealed class SessionDataTests
{
    [Fact]
    public void Clearing_all_forgets_every_choice_of_the_dish_before_but_clearing_the_ice_cream_keeps_its_decoration()
    {
        using var game = new TestGame();
        var data = new MechanicSessionData();
        data.AddColor(Color.White);
        data.SetFormType("heart");
        data.SetIceCreamForm(IceCreamForm.Paw);
        data.SetIceCreamHolder(IceCreamHolder.Plate);
        // Differs from the Paw set above, so a mix-up of form and sub-form would show.
        data.SetIceCreamSubForm(IceCreamForm.Unicorn);
        data.SetSelectedIngredients([BuffetIngredientType.Kiwi, BuffetIngredientType.Banana]);
        data.SetSelectedBuffetColor(BuffetResultColor.Green);
        data.Set("cup", 3);

        // Must come before ClearAll, which would empty the sub-form and ingredients that have to
        // outlast this call.
        data.ClearIceCream();
        Assert.Equal(
            (IceCreamForm.None, IceCreamHolder.None),
            (data.SelectedIceCreamForm, data.SelectedIceCreamHolder)
        );
        Assert.Equal(IceCreamForm.Unicorn, data.SelectedIceCreamSubForm);
        Assert.Equal([BuffetIngredientType.Kiwi, BuffetIngredientType.Banana], data.SelectedIngredients);

        data.ClearAll();
        Assert.Empty(data.ColorOrder);
        Assert.Empty(data.SelectedIngredients);
        Assert.Null(data.SelectedFormType);
        Assert.Equal(IceCreamForm.None, data.SelectedIceCreamSubForm);
        Assert.Equal(BuffetResultColor.None, data.SelectedBuffetColor);
        Assert.False(data.Has("cup"));
        Assert.Contains(game.Logged, line => line.Message == "[MechanicSessionData] ClearAll — session data reset");
    }

    [Fact]
    public void Lookups_outside_what_is_stored_answer_the_neutral_value()
    {
        using var game = new TestGame();
        var data = new MechanicSessionData();
        data.AddColor(Color.Black);
        data.Set("cup", 3);
        data.SetSelectedIngredients([]);

        // With one colour stored only index 0 is valid; -1 and 1 test just past either end.
        Assert.Equal(
            (Color.Clear, Color.Black, Color.Clear),
            (data.GetColorAt(-1), data.GetColorAt(0), data.GetColorAt(1))
        );
        // Exactly two: each miss warns, and the hit at index 0 must not.
        Assert.Equal(
            2,
            game.Logged.Count(line => line.Level == LogLevel.Warning && line.Message.Contains("GetColorAt"))
        );
        // The fallback's type matters: "cup" holds the int 3, so asking for a string gives "none",
        // as a missing key gives its fallback.
        Assert.Equal((3, "none", 0f), (data.Get("cup", 0), data.Get("cup", "none"), data.Get("plate", 0f)));
        Assert.Empty(data.SelectedIngredients);
        data.Remove("cup");
        // Removing a key already gone must not throw.
        data.Remove("cup");
        Assert.False(data.Has("cup"));
    }
}
