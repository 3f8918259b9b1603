/*
 * Sets an animated dish up in one of three ways: uncooked, cooked and about to be replaced, or
 * plainly cooked. Setup picks the way, and each shows the rig before it seats the dish on its
 * plate.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A dish that is a rig: it plays grey until it is cooked, then in colour, and can be fed.</summary>
internal sealed class SkeletonDishIconConfiguration(RigData? skeleton, CharScenePackData packData, DishManager manager)
    : DishIconLook(packData, manager),
        IDishIconConfiguration
{
    private readonly RigData? _skeleton = skeleton;

    public void Setup(DishType type, TableDishPlate plate)
    {
        // A plate that holds another kind of dish is left untouched.
        if (plate.Dish is not TableDishAnimated dish)
            return;

        if (!type.IsCooked)
        {
            ShowSkeleton(dish);
            SeatUncooked(plate);
            ShowUncooked(dish);
            return;
        }

        var cookedScale = PackData.GetCookedDishScale(type);
        PrepareCooked(dish, type, cookedScale);
        if (IsReplacing(type))
        {
            ShowSkeleton(dish);
            dish.DishStatus?.SetStatus(CdnStatus.Loaded);
            // With a temporary picture at hand the dish starts in colour at the cooked offsets;
            // without one it starts grey at the uncooked offset, with no sideways shift. Both keep
            // the uncooked shadow.
            if (Progress.GetTempSprite() is not null)
            {
                dish.Decolorer.Color();
                Seat(
                    plate,
                    1,
                    PackData.GetTableIconOffset(type),
                    PackData.GetTableIconOffsetX(type),
                    PackData.GetNotCookedDishShadowOffset(type)
                );
            }
            else
            {
                dish.Decolorer.Decolor(hasDuration: false);
                Seat(plate, 1, PackData.GetNotCookedOffset(type), 0, PackData.GetNotCookedDishShadowOffset(type));
            }
            // The replacement starts from scale 1, not from the cooked scale.
            GrowTo(dish, 1);
            StartReplacement(plate, type);
            return;
        }

        ShowSkeleton(dish);
        // Without a rig only this step is skipped: the dish is still seated and can be made.
        if (_skeleton is not null)
            Manager.SetDishAsCooked(dish, _skeleton, cookedScale);
        Seat(
            plate,
            cookedScale,
            PackData.GetTableIconOffset(type),
            PackData.GetTableIconOffsetX(type),
            PackData.GetDishShadowOffset(type)
        );
        dish.SetCanMake(true);
        GrowTo(dish, cookedScale);
    }

    private void ShowSkeleton(TableDish dish)
    {
        // Without a rig the dish keeps whatever it shows.
        if (_skeleton is null)
            return;

        dish.Show(_skeleton);
        DishManager.RefreshSkeletalAnimation(dish.SkeletalGraphic);
    }
}
