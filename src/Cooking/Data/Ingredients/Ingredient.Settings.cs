/*
 * Forwards reads to the IngredientData that the ingredient was built with, so that a step can take
 * its tuning from the ingredient itself. Nothing is stored here: each property asks Data again on
 * every read. Most hand the value on unchanged, while some give it another name or type, and the
 * single colours are sampled from one gradient.
 */
using Tamsel.Engine.Audio;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Data;

// The settings that mechanics read, passed through from the ingredient's data.
public sealed partial class Ingredient
{
    public string Name => Data.Name;
    public string SubKey => Data.SubKey;
    public string DynamicColorType => Data.DynamicColorType;
    public Sprite? Icon => Data.Icon;
    public Sprite? PressedIcon => Data.PressedIcon;
    public Sprite? GraySprite => Data.GraySprite;
    public ShapeType Form => Data.Form;
    /// <summary>
    /// The data's own list, not a copy: adding or removing here would change the IngredientData
    /// itself.
    /// </summary>
    public List<Node> Prefabs => Data.Prefabs;
    public Node? CustomCollider => Data.CustomCollider;
    public RigData? AnimationData => Data.AnimationData;

    /// <summary>
    /// A gradient, despite its name; in the expressions below, Color means this property, and as
    /// their return type it means a single colour.
    /// </summary>
    public Gradient Color => Data.Color;
    /// <summary>
    /// The gradient serves as a palette: six samples a tenth apart from its start, so ThirdColor is
    /// read at 0.2 and SixthColor at 0.5. LastColor is read at the far end, 1, and so does not
    /// follow on from the sixth.
    /// </summary>
    public Color FirstColor => Color.Evaluate(0);
    public Color SecondColor => Color.Evaluate(0.1f);
    public Color ThirdColor => Color.Evaluate(0.2f);
    public Color FourthColor => Color.Evaluate(0.3f);
    public Color FifthColor => Color.Evaluate(0.4f);
    public Color SixthColor => Color.Evaluate(0.5f);
    public Color LastColor => Color.Evaluate(1);

    public SoundEvent? Sound => Data.IngredientSound;
    public SoundEvent? TapSound => Data.IngredientTapSound;
    public SoundEvent? DropSound => Data.IngredientDropSound;

    public float Radius => Data.Radius;
    public float Scale => Data.Scale;
    public float Distance => Data.Distance;
    public float StartOffset => Data.StartOffset;
    public float SlicesOffset => Data.SlicesOffset;
    public float ScaleDragCollider => Data.ScaleDragCollider;
    public float GarnishScaleValue => Data.GarnishScaleValue;
    public float CustomZ => Data.CustomZ;
    /// <summary>
    /// Whole seconds in the data, widened to float here, as is UpgradeTime.
    /// </summary>
    public float CookingTime => Data.CookingTime;
    public float UpgradeTime => Data.UpgradeTime;
    public int SlicesCount => Data.SlicesCount;
    public bool HasRotation => Data.HasRotation;
    public bool IsSubKeyForIdle => Data.IsSubKeyForIdle;
    public bool IsCustomScaled => Data.IsCustomScaled;
    public bool HasGarnishScale => Data.HasGarnishScale;
    public bool HasCustomZ => Data.HasCustomZ;
    public bool CrusherSkeletonDraggable => Data.CrusherSkeletonDraggable;

    /// <summary>
    /// Authored as a flat Vector2; the depth is set to 0 to make it a Vector3.
    /// </summary>
    public Vector3 PositionAtBoard => Data.PositionAtBoard.WithZ(0);
    public Vector3 InitialPosition => Data.InitialPosition;
    public Vector3 AnimationPosition => Data.AnimationPosition;
    public Vector3 FinalSpritePosition => Data.FinalSpritePosition;
    public Vector2 OffsetCollider => Data.OffsetCollider;
    public Vector2 OffsetColliderForScale => Data.OffsetColliderForScale;
    public float FinalSpriteRotation => Data.FinalSpriteRotation;
    public float ShapesItemRotation => Data.ShapesItemRotation;
    public Vector3 GraterProductRotation => Data.ProductRotation;

    public string FillIngredientSkinName => Data.SkinName;
    public bool FillIngredientIsUseSkinName => Data.IsUseSkinName;
    public bool FillIngredientSortVisualOrder => Data.SortVisualOrder;
    /// <summary>
    /// Comes from CustomZOverride, a separate setting from the CustomZ above, so authoring one
    /// leaves the other as it was.
    /// </summary>
    public float FillIngredientZOverride => Data.CustomZOverride;

    public IceCreamForm IceCreamForm => Data.IceCreamForm;
    public IceCreamHolder IceCreamHolder => Data.IceCreamHolder;
    public BuffetIngredientType BuffetIngredientType => Data.BuffetIngredientType;
    public BuffetResultColor BuffetResultColor => Data.BuffetResultColor;
}
