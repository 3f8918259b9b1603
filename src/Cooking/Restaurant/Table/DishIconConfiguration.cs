/*
 * Chooses how a dish looks, from a rig, a ready icon, a photograph or the plain table icon, and
 * arranges its plate to match. Setup puts on the cooked or grey look at once and then eases the
 * dish to its rest scale. ReplaceAsync shrinks a dish, puts on the cooked look and grows it back.
 * Both looks end in Show, where a rig wins over a picture.
 */
using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Gives the dishes of one restaurant their looks: grey until they are cooked, then the child's own.</summary>
internal sealed class DishIconConfiguration(CharScenePackData room, DishTextureLoader photographs)
{
    private const float ChangeSeconds = 0.5f;

    /// <summary>Whether the dish, once cooked, is shown by a photograph that is still current.</summary>
    public bool NeedsPhotograph(Preview preview) =>
        RigOf(preview) is null && !preview.ShouldUseReadyIcon && !room.ShouldIgnoreLegacySnapshot(preview.Type);

    public void Setup(TableDishPlate plate, bool isCooked)
    {
        if (isCooked)
            ShowCooked(plate);
        else
            ShowUncooked(plate);
        // RestScale is read only after the look has arranged the plate, since the two looks pass
        // different scales to Arrange.
        plate.Dish.Node.Scale(plate.Dish.RestScale, ChangeSeconds).Eased(Ease.InSine);
    }

    /// <summary>The grey dish shrinks away, and the cooked one grows in its place.</summary>
    public async Task ReplaceAsync(TableDishPlate plate, Action onSwap, CancellationToken token)
    {
        await ScaleAsync(plate, 0, 0, Ease.InSine, token);
        // The swap waits until the dish is at scale 0, so that the change is not seen. The
        // callback comes after it, when the dish already counts as cooked.
        ShowCooked(plate);
        onSwap();
        await ScaleAsync(plate, plate.Dish.RestScale, 1, Ease.OutBack, token);
    }

    private static Task ScaleAsync(TableDishPlate plate, float dish, float shadow, Ease ease, CancellationToken token)
    {
        // Only the dish's tween is awaited and tied to the token; the shadow's runs beside it for
        // the same half second.
        plate.ShadowImage.Node.Scale(shadow, ChangeSeconds).Eased(ease);
        return plate.Dish.Node.Scale(dish, ChangeSeconds).Eased(ease).Until(token);
    }

    /// <summary>
    /// Null in a room without dish animations, even if the preview has a skeleton, so such a room
    /// falls back to pictures.
    /// </summary>
    private RigData? RigOf(Preview preview) => room.UseDishAnimations ? preview.TableIconSkeleton : null;

    private void ShowUncooked(TableDishPlate plate)
    {
        ShowIcon(plate);
        plate.Dish.Decolorer.Decolor(hasDuration: false);
        plate.Dish.SetCanMake(false);
    }

    private void ShowCooked(TableDishPlate plate)
    {
        var preview = room.GetPreview(plate.Dish.Type);
        var picture = preview.ShouldUseReadyIcon ? preview.ReadyIcon : photographs.SpriteOf(preview.Type);
        plate.Dish.MarkAsCooked();
        plate.Dish.SetCanMake(true);
        // With neither picture nor rig, the dish keeps its table icon and the uncooked scale and
        // offsets, though it is already marked as cooked and can be served.
        if (picture is null && RigOf(preview) is null)
        {
            ShowIcon(plate);
            return;
        }
        Show(plate.Dish, preview, picture);
        var offset = new Vector2(preview.OffsetX, room.GetTableIconOffset(preview.Type));
        plate.Arrange(preview.CookedDishScale, offset, preview.DishShadowOffset);
    }

    private void ShowIcon(TableDishPlate plate)
    {
        var preview = room.GetPreview(plate.Dish.Type);
        Show(plate.Dish, preview, preview.TableIcon);
        var offset = new Vector2(0, room.GetNotCookedOffset(preview.Type));
        plate.Arrange(preview.NotCookedScale, offset, preview.NotCookedDishShadowOffset);
    }

    private void Show(TableDish dish, Preview preview, Sprite? picture)
    {
        if (RigOf(preview) is { } rig)
            dish.Show(rig);
        else
            dish.Show(picture, room.DishTilt);
    }
}
