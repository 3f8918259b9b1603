using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Whether a table dish shows what the child cooked.</summary>
public enum TypeDishIcon
{
    Ready = 0,
    NotReady = 1,
}

/// <summary>A dish on the table, or the copy of one that a finger carries. It shows a picture or, if animated, a rig.</summary>
public class TableDish : HintableItem, IDraggable
{
    /// <summary>The square into which a picture is fitted, at a scale of 1.</summary>
    public const float Side = 260;

    private const string IdleAnimation = "idle";
    private const string SnapshotSuffix = "ResultSnapIcon";
    private const int RestingSortingOrder = 6;
    private const float TapSwell = 0.05f;
    private const float TapSeconds = 0.2f;

    private TypeDishIcon _typeDishIcon = TypeDishIcon.NotReady;
    private bool _isCooked;
    private bool _canMake;
    private bool _isCaptured;
    private Sequence? _tapSequence;

    public DishType Type { get; set; }

    [Authored]
    public Image Icon { get; private set; } = null!;

    [Authored]
    public Rig SkeletalGraphic { get; private set; } = null!;

    [Authored]
    public Decolorer Decolorer { get; private set; } = null!;

    /// <summary>Only a dish on the table has a badge.</summary>
    [Authored]
    public DishStatus? DishStatus { get; private set; }

    /// <summary>Off, it can neither be chosen for cooking nor lifted.</summary>
    public bool IsInteractable { get; set; } = true;

    public bool IsCooked => _isCooked;

    /// <summary>The scale to which a tap's pop returns.</summary>
    public float RestScale { get; private set; } = 1;

    public UiRect LayoutRect => Node.UiRect;

    public bool IsDraging { get; set; }

    public bool IsFly { get; private set; }

    public bool IsLoaded => DishStatus is null or { Status: CdnStatus.Loaded };
    public bool IsPickupable => _isCooked && IsLoaded && IsInteractable;
    public bool IsAnimated => SkeletalGraphic.Enabled;

    /// <summary>The size at which its picture shows pixel for pixel.</summary>
    public Vector2 NativeSize => Icon.NativeSize;

    public void SetType(DishType type) => Type = type;

    /// <summary>Where the dish lies on its plate's seat.</summary>
    public void SetOffset(float offset, float offsetX) => Node.LocalXY = new Vector2(offsetX, offset);

    public void SetScale(float scale) => RestScale = scale;

    public bool IsDishReady() => _typeDishIcon == TypeDishIcon.Ready;

    /// <summary>It shows its cooked look and may be offered to a visitor by the hint.</summary>
    public bool GetCanMake() => _canMake;

    public void SetCanMake(bool canMake) => _canMake = canMake;

    public void SetIsFlyDish(bool isFly) => IsFly = isFly;

    public void SetIsCaptured(bool isCaptured) => _isCaptured = isCaptured;

    public bool GetIsCaptured() => _isCaptured;

    /// <param name="tilt">The share of its height that is left of a flat dish lying on the table.</param>
    public void Show(Sprite? picture, float tilt = 1)
    {
        (Icon.Enabled, SkeletalGraphic.Enabled, Icon.Sprite) = (true, false, picture);
        var shape = picture?.PixelSize ?? Vector2.One;
        Node.UiRect.Size = shape * Side / MathF.Max(shape.X, shape.Y) * new Vector2(1, tilt);
    }

    public void Show(RigData rig)
    {
        (Icon.Enabled, SkeletalGraphic.Enabled, SkeletalGraphic.Data) = (false, true, rig);
        Node.UiRect.Size = new Vector2(Side);
        SkeletalGraphic.Loop(IdleAnimation, mix: 0);
    }

    /// <summary>Looks like the other dish, held upright.</summary>
    public void Imitate(TableDish original)
    {
        Type = original.Type;
        if (original.IsAnimated)
        {
            Show(original.SkeletalGraphic.Data!);
            SkeletalGraphic.Material = original.SkeletalGraphic.Material;
            DishManager.RefreshSkeletalAnimation(SkeletalGraphic);
        }
        else
            Show(original.Icon.Sprite);
    }

    /// <summary>The child's own picture of the dish, in the square of a cooked dish.</summary>
    public void SetDishAsCooked(Sprite picture, float scale, float tilt = 1)
    {
        picture.Name += SnapshotSuffix;
        Show(picture, tilt);
        MarkAsCooked(scale);
    }

    public void SetDishAsCooked(RigData skeleton, float scale)
    {
        Show(skeleton);
        MarkAsCooked(scale);
    }

    /// <summary>It can be lifted and fed from now on, and the cooking hint passes it by.</summary>
    public void MarkAsCooked(float scale)
    {
        (_typeDishIcon, _isCooked, RestScale) = (TypeDishIcon.Ready, true, scale);
        DishStatus?.SetStatus(CdnStatus.Loaded);
        SetEligibility(false);
        Decolorer.Color();
    }

    /// <summary>A dish that can be lifted answers a finger with a little pop.</summary>
    public void OnTap()
    {
        if (!IsPickupable)
            return;

        _tapSequence?.Complete();
        Log.Debug($"OnTap IsDraging {(IsDraging ? "True" : "False")}");
        _tapSequence = new Sequence(Node)
            .Then(Node.Scale(RestScale + TapSwell, TapSeconds).Eased(Ease.InSine))
            .Then(Node.Scale(RestScale, TapSeconds).Eased(Ease.OutSine));
    }

    /// <summary>Ends its pop and every other motion of it where they were going.</summary>
    public void ResetState()
    {
        _tapSequence?.Complete();
        _tapSequence = null;
        Node.CompleteTweens();
    }

    /// <summary>Lets go of its pictures, which belong to the table's loader.</summary>
    public void DestroyTexture()
    {
        Icon.Sprite = null;
        SkeletalGraphic.Data = null;
    }

    /// <summary>Destroys its badge if the badge is a part of it, and lets go of it in any case.</summary>
    public void DestroyStatus()
    {
        if (DishStatus.IfAlive() is { } badge && badge.Node.IsWithin(Node))
            badge.Node.Destroy();
        DishStatus = null;
    }

    protected override void OnDisable()
    {
        if (Node.Get<Canvas>() is { } canvas)
            canvas.Order = RestingSortingOrder;
        (IsFly, _isCaptured, IsInteractable) = (false, false, true);
        DestroyTexture();
    }

    protected override void OnDestroy()
    {
        ResetState();
        DestroyTexture();
    }
}
