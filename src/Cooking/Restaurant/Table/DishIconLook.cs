using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>What both kinds of table dish share as they are set up: their seats, their grey look and their growing in.</summary>
internal abstract class DishIconLook(CharScenePackData packData, DishManager manager)
{
    protected const float ChangeSeconds = 0.5f;
    protected const float ReplaceDelay = 1;

    protected CharScenePackData PackData => packData;
    protected DishManager Manager => manager;

    protected static ControllerProgressData Progress => ControllerProgressData.GetInstance();

    /// <summary>The dish just cooked, which the table unveils.</summary>
    protected static bool IsReplacing(DishType type) =>
        Progress.CanReplaceDish && type == Progress.GetCurrentDishType();

    /// <summary>Seats the dish for the scale at which it rests, with the shadow where that look has it.</summary>
    protected void Seat(TableDishPlate plate, float scale, float offset, float offsetX, Vector2 shadowOffset) =>
        plate.Arrange(scale, new Vector2(offsetX, offset), shadowOffset);

    protected static void GrowTo(TableDish dish, float scale) =>
        dish.Node.Scale(scale, ChangeSeconds).Eased(Ease.InSine);

    /// <summary>Grey, waiting to be cooked by a tap.</summary>
    protected void ShowUncooked(TableDish dish)
    {
        dish.DishStatus?.SetStatus(CdnStatus.Loaded);
        dish.Decolorer.Decolor(hasDuration: false);
        dish.SetCanMake(false);
    }

    protected void SeatUncooked(TableDishPlate plate)
    {
        var type = plate.Dish.Type;
        var scale = packData.GetNotCookedScale(type);
        Seat(plate, scale, packData.GetNotCookedOffset(type), 0, packData.GetNotCookedDishShadowOffset(type));
        GrowTo(plate.Dish, scale);
    }

    protected void PrepareCooked(TableDish dish, DishType type, float scale)
    {
        dish.Type = type;
        dish.SetScale(scale);
        dish.DishStatus?.SetStatus(CdnStatus.Loaded);
    }

    /// <summary>The grey dish grows to its rest and waits, untouchable, for the table to unveil it.</summary>
    protected void StartReplacement(TableDishPlate plate, DishType type)
    {
        plate.Dish.IsInteractable = false;
        Manager.AnimationReplace(plate.Dish, ReplaceDelay, type);
    }
}
