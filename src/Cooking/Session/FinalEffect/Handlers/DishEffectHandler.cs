/*
 * Grows the dish, and the plate if one is wanted, from nothing to its target size. The setters
 * only store values or change the renderers, so scales and the plate's visibility must be set
 * before Play, which reads them once. Completion follows the dish alone.
 */
namespace Tamsel.Cooking.Session;

/// <summary>Pops the dish up on its plate.</summary>
public sealed class DishEffectHandler : TunedEffectHandler
{
    [Authored]
    private SpriteRenderer? _dishSpriteRenderer;

    [Authored]
    private SpriteRenderer? _plateSpriteRenderer;

    [Authored]
    private bool _shouldShowPlate = true;

    [Authored]
    private Vector2 _dishTargetScale = new(0.56f);

    /// <summary>
    /// Null means that the settings' scale is used; Reset does not clear a value once set.
    /// </summary>
    private Vector2? _plateTargetScaleOverride;

    public void SetDishSprite(Sprite sprite)
    {
        if (_dishSpriteRenderer is null)
            Log.Warning("[DishEffectHandler] Cannot set dish sprite without a renderer");
        _dishSpriteRenderer?.Sprite = sprite;
    }

    public void SetDishTargetScale(Vector3 scale) => _dishTargetScale = scale.XY;

    public void SetDishPosition(Vector3 position) => _dishSpriteRenderer?.Node.LocalPosition = position;

    public void SetPlateSprite(Sprite sprite) => _plateSpriteRenderer?.Sprite = sprite;

    public void SetPlatePosition(Vector3 position) => _plateSpriteRenderer?.Node.LocalPosition = position;

    public void SetPlateTargetScale(Vector3 scale) => _plateTargetScaleOverride = scale.XY;

    public void SetShowPlate(bool show) => _shouldShowPlate = show;

    public override void Initialize() => Shrink(_dishSpriteRenderer, _plateSpriteRenderer);

    public override void Play()
    {
        // Without a renderer or settings there is no tween to raise completion, so it is raised
        // here and whoever waits goes on.
        if (_dishSpriteRenderer is not { } dish || Settings is not { } settings)
        {
            Complete();
            return;
        }

        settings.DishAppearSound.Play();
        dish.Alpha = 1;
        if (_shouldShowPlate && _plateSpriteRenderer is { } plate)
        {
            plate.Alpha = 1;
            var plateScale = _plateTargetScaleOverride ?? settings.PlateTargetScale;
            Grow(plate, plateScale, settings.PlateScaleDuration, settings.PlateScaleEase);
        }
        // Nothing waits for the plate: if it takes 0.8 s and the dish 0.5 s, it still has 0.3 s to
        // grow at completion.
        Grow(dish, _dishTargetScale, settings.DishScaleDuration, settings.DishScaleEase)!.OnComplete(Complete);
    }
}
