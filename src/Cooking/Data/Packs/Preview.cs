using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Data;

/// <summary>How one dish is shown on the table, at the end of its cooking and on its way to a mouth.</summary>
[Shorthand(nameof(TableIcon))]
public sealed class Preview
{
    [Authored]
    private Sprite? _popupIcon;

    /// <summary>The key that it stands under in its restaurant.</summary>
    public DishType Type { get; internal set; }

    public FeedingMode FeedingMode { get; init; }
    public Sprite? TableIcon { get; init; }

    /// <summary>The popup's picture of the dish; a dish without one of its own shows its table icon there.</summary>
    public Sprite? PopupIcon => _popupIcon ?? TableIcon;

    /// <summary>In place of the icon, where the restaurant animates its dishes.</summary>
    public RigData? TableIconSkeleton { get; init; }

    /// <summary>The icon's own scale, kept with it; the table sizes its dishes by their cooked and not-cooked scales.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Up from its place on the table; see <see cref="CharScenePackData.GetTableIconOffset"/>.</summary>
    public float Offset { get; init; }

    public float OffsetX { get; init; }
    public bool RemovePlate { get; init; }
    public Sprite? DishShadow { get; init; }
    public Vector2 DishShadowOffset { get; init; }

    /// <summary>Switches on the scale, offset and shadow offset below, of the dish that is not cooked yet.</summary>
    public bool OverrideNotCookedAppearance { get; init; }

    public float NotCookedScale { get; init; } = 1;
    public float NotCookedOffset { get; init; }
    public Vector2 NotCookedDishShadowOffset { get; init; }

    public float CookedDishScale { get; init; } = 1.3f;
    public bool UseReadyIcon { get; init; }
    public Sprite? ReadyIcon { get; init; }

    /// <summary>Whether <see cref="ReadyIcon"/> stands in for the photograph, so that none is taken.</summary>
    public bool ShouldUseReadyIcon => UseReadyIcon && ReadyIcon is not null;

    /// <summary>Stands in for the photograph in the restaurant only.</summary>
    public Sprite? CookedDishOverride { get; init; }

    // In the effect at the end of the dish.
    public Vector3 DishFinalScale { get; init; } = new(0.56f);
    public Vector3 DishFinalPosition { get; init; } = new(0, -1, 0);

    /// <summary>Of the food on a fork or spoon; 0 leaves it to the feeding.</summary>
    public float CutleryFoodScale { get; init; }

    /// <summary>The same while the icon stands in for an outdated photograph; 0 is <see cref="CutleryFoodScale"/>.</summary>
    public float CutleryIconFallbackScale { get; init; }
}
