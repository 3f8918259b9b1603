namespace Tamsel.Cooking.Session;

/// <summary>Pops the dish up on its plate.</summary>
public sealed class DishEffectHandler : EffectHandler
{
    [Authored("dishSpriteRenderer")]
    public SpriteRenderer? Dish { get; private set; }

    [Authored("plateSpriteRenderer")]
    public SpriteRenderer? Plate { get; private set; }

    [Authored]
    public bool ShouldShowPlate { get; set; } = true;

    [Authored]
    public Vector2 DishTargetScale { get; set; } = new(0.56f);

    public Vector2? PlateTargetScaleOverride { get; set; }

    public void SetDishSprite(Sprite sprite)
    {
        if (Dish is null)
            Log.Warning("[DishEffectHandler] Cannot set dish sprite without a renderer");
        Dish?.Sprite = sprite;
    }

    public override void Initialize() => Shrink(Dish, Plate);

    public override Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        if (Dish is null)
            return Task.CompletedTask;

        settings.DishAppearSound.Play();
        var plateScale = PlateTargetScaleOverride ?? settings.PlateTargetScale;
        if (ShouldShowPlate)
            GrowAsync(Plate, plateScale, settings.PlateScaleDuration, settings.PlateScaleEase, token).Forget();
        return GrowAsync(Dish, DishTargetScale, settings.DishScaleDuration, settings.DishScaleEase, token);
    }
}
