using Tamsel.Engine.Audio;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Data;

/// <summary>An ingredient's pictures and tuning. Each mechanic reads its own few settings and ignores the rest.</summary>
[Shorthand(nameof(Sprites))]
public sealed class IngredientData : DataAsset
{
    [Authored]
    private string? _name;

    /// <summary>The steps that it serves when it stands in a dish's own list.</summary>
    [Authored]
    private List<MechanicType> _mechanics = [];

    /// <summary>Unless authored, the name of its first picture up to the hyphen: "tomato" for tomato-whole.svg.</summary>
    public string Name => _name ?? (Sprites.FirstOrDefault() ?? Icon)?.Name.Split('-')[0] ?? AssetName;

    public List<Sprite> Sprites { get; init; } = [];
    public Sprite? Icon { get; init; }
    public Sprite? PressedIcon { get; init; }
    public Sprite? GraySprite { get; init; }
    public Sprite? PlacedSprite { get; init; }
    public ShapeType Form { get; init; }
    public List<Node> Prefabs { get; init; } = [];
    public Gradient Color { get; init; } = new();
    public string DynamicColorType { get; init; } = "";

    // In place of the mechanic's own; those steps that have none of their own require them.
    [OptionalSound]
    public SoundEvent? IngredientSound { get; init; }

    [OptionalSound]
    public SoundEvent? IngredientTapSound { get; init; }

    [OptionalSound]
    public SoundEvent? IngredientDropSound { get; init; }

    // Brushing, topping and garnishing.
    public float Radius { get; init; } = 0.6f;
    public float Scale { get; init; } = 1;
    public float Distance { get; init; } = 1;
    public bool HasRotation { get; init; } = true;
    public bool HasGarnishScale { get; init; }
    public float GarnishScaleValue { get; init; }
    public bool IsMirrored { get; init; }
    public bool IsColored { get; init; }
    public bool HasSprinklePosition { get; init; }
    public Vector3 SprinkleSaltPosition { get; init; }

    // Timed steps, in seconds.
    public int CookingTime { get; init; } = 20;
    public int UpgradeTime { get; init; } = 1;

    // Cutting and grating.
    public Vector2 PositionAtBoard { get; init; }
    public float StartOffset { get; init; } = 2.1f;
    public int SlicesCount { get; init; } = 4;
    public float SlicesOffset { get; init; } = 1.5f;
    public Vector3 ProductRotation { get; init; }

    // Shapes into slots.
    public string SlotSuffix { get; init; } = "";
    public float ShapesItemRotation { get; init; }
    public bool HasCustomZ { get; init; }
    public float CustomZ { get; init; }

    // Touch areas.
    public Vector2 OffsetCollider { get; init; }
    public float ScaleDragCollider { get; init; } = 1;
    public Vector2 OffsetColliderForScale { get; init; }
    public Node? CustomCollider { get; init; }
    public bool IsDifferentCollider { get; init; }
    public ColliderType ColliderType { get; init; }
    public Vector2 ColliderOffset { get; init; }
    public Vector2 ColliderSize { get; init; }

    // Rigged ingredients, and their way into a vessel.
    public RigData? AnimationData { get; init; }
    public string SubKey { get; init; } = "";
    public bool IsSubKeyForIdle { get; init; }
    public bool IsUseSkinName { get; init; }
    public string SkinName { get; init; } = "";
    public bool IsCustomScaled { get; init; }
    public ScreenSide ScreenSide { get; init; }
    public Vector3 InitialPosition { get; init; }
    public Vector3 AnimationPosition { get; init; }
    public Vector3 FinalSpritePosition { get; init; }
    public float FinalSpriteRotation { get; init; }
    public bool SortVisualOrder { get; init; }
    public float CustomZOverride { get; init; }

    // Ice cream and the buffet.
    public IceCreamForm IceCreamForm { get; init; }
    public IceCreamHolder IceCreamHolder { get; init; }
    public BuffetIngredientType BuffetIngredientType { get; init; }
    public BuffetResultColor BuffetResultColor { get; init; }
    public bool CrusherSkeletonDraggable { get; init; }

    public bool Contains(MechanicType type) => _mechanics.Contains(type);
}
