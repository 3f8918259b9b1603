using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Cooking.Mechanics.Topping;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Session;

/// <summary>A dish that is finished on a plate of its own comes to the final effect and the table on that plate.</summary>
public sealed class OwnPlateTests
{
    // The photograph is as high as the view, 10.8 units.
    private const float PhotographHeight = 10.8f;

    /// <summary>Of the plate's width, how much the photograph must show: all of it, but for an edge's antialiasing.</summary>
    private const float WholePlate = 0.97f;

    [Theory]
    [InlineData("MagicRoll", MechanicType.Salt)]
    [InlineData("WatermelonStringBeans", MechanicType.Draw)]
    // Laid in two parts under the pieces: the tray, and the bun's bottom on it.
    [InlineData("Burger", MechanicType.Salt)]
    [InlineData("GreenToast", MechanicType.Salt)]
    // Dressed last on the board that it stood up on, which the dressing lays under it.
    [InlineData("Doner", MechanicType.Shapes)]
    // Laid under the pieces by the step before the oven, which bakes it with them and is the last.
    [InlineData("Sandwich", MechanicType.TimeOven, MechanicType.Shapes)]
    // Brought by the painting step in its own picture of the slab on the plate, which the toppings keep.
    [InlineData("CauliflowerSteak", MechanicType.TTP, MechanicType.Draw)]
    // Topped last on the plate, which the toppings lay under it as they end.
    [InlineData("MeatCookies", MechanicType.TTP)]
    // Peppered last on the plate, which the seasoning brings as its own dish.
    [InlineData("AvocadoToast", MechanicType.Salt)]
    public void A_dish_seasoned_or_painted_last_is_photographed_and_presented_on_its_plate_and_on_no_other(
        string dish,
        MechanicType last,
        MechanicType laidBy = MechanicType.None
    )
    {
        using var game = TestGame.AtStep(dish, laidBy == MechanicType.None ? last : laidBy);
        var plate = BoardOf(game.Cook.Session.CurrentMechanicData);
        if (laidBy != MechanicType.None)
            game.Cook.CookUpTo(step => step.Type == last);
        // An oven keeps the size that it bakes the dish at into the photograph.
        var kept = game.Cook.Session.CurrentMechanicData is TimeOvenData oven ? oven.Scale : 1;

        var (across, effectPlate) = PlayToTheFinalEffect(game);
        var plateAcross = plate.FindDrawnBounds().Width * kept;
        Assert.True(across >= WholePlate * plateAcross, $"The photograph shows {across} of the plate's {plateAcross}.");
        Assert.Equal(0, effectPlate);
        game.WaitUntil(() => game.Cook.IsFinished);
    }

    /// <summary>
    /// What is roasted on the oven's tray is glazed or seasoned there, but the tray stays in the kitchen: the dish comes
    /// to the final effect on its plate, as the other dishes of its table do.
    /// </summary>
    [Theory]
    [InlineData("OrangeGlagedCarrots", MechanicType.Draw)]
    [InlineData("RoastedSalad", MechanicType.Salt)]
    public void A_dish_finished_on_the_oven_tray_is_presented_on_a_plate_and_without_the_tray(
        string dish,
        MechanicType last
    )
    {
        using var game = TestGame.AtStep(dish, last);
        var tray = BoardOf(game.Cook.Session.CurrentMechanicData);

        var (across, effectPlate) = PlayToTheFinalEffect(game);
        var trayAcross = tray.FindDrawnBounds().Width;
        Assert.True(
            across < WholePlate * trayAcross,
            $"The photograph shows {across}, as wide as the tray's {trayAcross}."
        );
        Assert.True(effectPlate > 0, "The dish has no plate.");
        game.WaitUntil(() => game.Cook.IsFinished);
    }

    /// <summary>What a step lays the dish on: its board, a plate or a tray.</summary>
    private static Sprite BoardOf(MechanicData? data) =>
        data switch
        {
            SaltData { Board: { } board } => board,
            DrawData { Board: { } board } => board,
            TTPData { Board: { } board } => board,
            ShapesDataPlus { Board: { } board } => board,
            _ => throw new InvalidOperationException($"{data} lays the dish on nothing"),
        };

    /// <summary>
    /// Plays the step to the final effect's fanfare, and tells how wide the photograph shows the dish, in units at the
    /// view's height, and how wide the effect's own plate is.
    /// </summary>
    private static (float PhotographAcross, float Plate) PlayToTheFinalEffect(TestGame game)
    {
        game.Cook.PlayStep();
        game.WaitUntil(() => game.Heard.Contains("fanfare"));

        var effect = game.Find<FinalEffectController>().Node;
        var photograph = effect.Find("Dish")!.Require<SpriteRenderer>().Sprite!;
        var across = photograph.FindDrawnBounds().Width / photograph.Size.Y * PhotographHeight;
        return (across, effect.Find("Plate")!.Require<SpriteRenderer>().Bounds.Width);
    }
}
