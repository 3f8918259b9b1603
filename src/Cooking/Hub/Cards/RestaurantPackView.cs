namespace Tamsel.Cooking.Hub;

/// <summary>A restaurant as a card: its host and one of its dishes, in a window on its dining room.</summary>
public sealed class RestaurantPackView : PackItemBaseView
{
    public const string ActionAnimation = "action";
    public const string IdleAnimation = "idle";

    [Authored]
    private Image _backgroundImage = null!;

    [Authored]
    private Image _patternImage = null!;

    [Authored]
    private Image _outlineImage = null!;

    [Authored]
    private Label _restaurantName = null!;

    [Authored]
    public Image NewIcon { get; private set; } = null!;

    [Authored]
    public Rig CharacterAnimation { get; private set; } = null!;

    [Authored]
    public Rig FoodAnimation { get; private set; } = null!;

    public SoundEvent? CharacterSoundEvent { get; private set; }
    public SoundEvent? FoodSoundEvent { get; private set; }

    private Renderer[] Tinted =>
        [CharacterAnimation, FoodAnimation, NewIcon, _backgroundImage, _patternImage, _restaurantName, _outlineImage];

    /// <summary>Each rig and picture takes what it is given, where both are there; the sounds are kept as they come.</summary>
    public void SetSkeletonData(
        RigData? characterSkeleton,
        RigData? foodSkeleton,
        Sprite? background,
        Sprite? pattern,
        SoundEvent? characterSound,
        SoundEvent? foodSound
    )
    {
        if (characterSkeleton is not null)
            CharacterAnimation.Data = characterSkeleton;
        if (foodSkeleton is not null)
            FoodAnimation.Data = foodSkeleton;
        if (background is not null)
            _backgroundImage.Sprite = background;
        if (pattern is not null)
            _patternImage.Sprite = pattern;
        (CharacterSoundEvent, FoodSoundEvent) = (characterSound, foodSound);

        // Each at its own point of the loop, or the whole row would blink as one.
        CharacterAnimation.Loop(IdleAnimation)?.Seek(Chance.Value * CharacterAnimation.DurationOf(IdleAnimation));
    }

    public void SetColor(Color color, float duration)
    {
        foreach (var graphic in Tinted)
            graphic.Tint(color.WithAlpha(1), duration);
    }

    public override async Task SetClickColor(
        Color clickColor,
        Color normalColor,
        float duration,
        CancellationToken token
    )
    {
        SetColor(clickColor, duration);
        await Wait.Seconds(duration, token);
        SetColor(normalColor, duration);
    }
}
