/*
 * Chooses how one picture dish looks on its plate. Setup takes one of three paths: not cooked,
 * cooked but being replaced, or cooked. On both cooked paths the picture goes on before the dish
 * is seated, because Show sets the node height from which TableDishPlate.Arrange works out the
 * offset. ShowCooked hands back the resting scale, which seating and growth then share.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A dish drawn as a picture: its drawing in grey until it is cooked, then the child's own picture of it.</summary>
internal sealed class SpriteDishIconConfiguration(
    Sprite? icon,
    CharScenePackData packData,
    DishManager manager,
    IReadOnlyDictionary<string, Sprite?> preloadedSprites
) : DishIconLook(packData, manager), IDishIconConfiguration
{
    private readonly Sprite? _icon = icon;
    /// <summary>
    /// Keyed by the name of the dish's node, so renaming a node loses its picture.
    /// </summary>
    private readonly IReadOnlyDictionary<string, Sprite?> _preloadedSprites = preloadedSprites;

    public void Setup(DishType type, TableDishPlate plate)
    {
        var dish = plate.Dish;
        // When true, the scale and offset come from the icon fallbacks and the sideways offset is
        // 0.
        var outdated = PackData.ShouldIgnoreLegacySnapshot(type);
        var defaultScale = outdated ? PackData.GetIconFallbackScale(type) : PackData.GetCookedDishScale(type);
        if (!type.IsCooked)
        {
            ShowIcon(dish);
            SeatUncooked(plate);
            ShowUncooked(dish);
            return;
        }

        PrepareCooked(dish, type, defaultScale);
        if (IsReplacing(type))
        {
            ShowReplacementStart(plate, type, defaultScale);
            return;
        }

        var scale = ShowCooked(dish, type, defaultScale, outdated);
        var offset = outdated ? PackData.GetIconFallbackOffset(type) : PackData.GetTableIconOffset(type);
        Seat(
            plate,
            scale,
            offset,
            outdated ? 0 : PackData.GetTableIconOffsetX(type),
            PackData.GetDishShadowOffset(type)
        );
        // Reached only by a cooked dish that is not being replaced; the other paths return
        // earlier.
        dish.SetCanMake(true);
        GrowTo(dish, scale);
    }

    /// <returns>The scale at which the cooked dish rests.</returns>
    private float ShowCooked(TableDish dish, DishType type, float scale, bool outdated)
    {
        var name = dish.Node.Name;
        if (PackData.ShouldUseReadyIcon(type))
        {
            Manager.SetDishAsCooked(dish, PackData.GetReadyIcon(type), scale);
            return scale;
        }
        // The key alone decides, even if its sprite is null: an outdated snapshot gives way to the
        // drawing. Without the key, the dish falls through to the not-cooked scale below.
        if (_preloadedSprites.ContainsKey(name) && outdated)
        {
            ShowIcon(dish);
            dish.MarkAsCooked(scale);
            return scale;
        }
        if (_preloadedSprites.GetValueOrDefault(name) is { } picture)
        {
            Manager.SetDishAsCooked(dish, picture, scale);
            return scale;
        }

        // Cooked, but its picture could not be read: its drawing, in colour, still to be fed.
        var notCookedScale = PackData.GetNotCookedScale(type);
        ShowIcon(dish);
        dish.MarkAsCooked(notCookedScale);
        Manager.EnsurePoolCreated(dish);
        return notCookedScale;
    }

    private void ShowReplacementStart(TableDishPlate plate, DishType type, float defaultScale)
    {
        var dish = plate.Dish;
        // Used once: it is cleared after showing, so a later call without a new one takes the grey
        // drawing at scale 1.
        if (Progress.GetTempSprite() is { } picture)
        {
            dish.Show(picture, PackData.DishTilt);
            Seat(
                plate,
                defaultScale,
                PackData.GetTableIconOffset(type),
                PackData.GetTableIconOffsetX(type),
                PackData.GetNotCookedDishShadowOffset(type)
            );
            GrowTo(dish, defaultScale);
            Progress.SetNullTempSprite();
        }
        else
        {
            ShowIcon(dish);
            dish.Decolorer.Decolor(hasDuration: false);
            dish.DishStatus?.SetStatus(Services.CdnStatus.Loaded);
            Seat(plate, 1, PackData.GetNotCookedOffset(type), 0, PackData.GetNotCookedDishShadowOffset(type));
            GrowTo(dish, 1);
        }
        StartReplacement(plate, type);
    }

    /// <summary>
    /// Without an icon, Show assumes a 1 by 1 shape: 260 wide and 260 times the tilt high.
    /// </summary>
    private void ShowIcon(TableDish dish) => dish.Show(_icon, PackData.DishTilt);
}
