using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Cooking.Restaurant;

/// <summary>A dish on the table, or the copy of one that a finger carries. It shows a picture or, if animated, a rig.</summary>
public sealed class TableDish : HintableItem, IDraggable
{
    /// <summary>The square into which a picture is fitted, at a scale of 1.</summary>
    public const float Side = 260;

    private const string IdleAnimation = "idle";
    private const string _actionAnimation = "action";
    private const string _tapAnimation = "tap";
    private const float TapSwell = 0.05f;
    private const float TapSeconds = 0.2f;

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
    public bool IsCooked { get; private set; }
    public float RestScale { get; set; } = 1;

    public UiRect LayoutRect => Node.UiRect;

    public bool IsDraging { get; set; }

    // It shows its cooked look and may be offered to a visitor by the hint.
    private bool _canMake;

    public bool GetCanMake() => _canMake;

    public void SetCanMake(bool canMake) => _canMake = canMake;

    /// <summary>The size at which its picture shows pixel for pixel.</summary>
    public Vector2 NativeSize => Icon.NativeSize;

    public bool IsLoaded => DishStatus is null or { Status: CdnStatus.Loaded };
    public bool IsPickupable => IsCooked && IsLoaded && IsInteractable;
    public bool IsAnimated => SkeletalGraphic.Enabled;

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
            Show(original.SkeletalGraphic.Data!);
        else
            Show(original.Icon.Sprite);
    }

    public void MarkAsCooked()
    {
        IsCooked = true;
        SetEligibility(false);
        Decolorer.Color();
    }

    /// <summary>A dish that can be lifted answers a finger with a little pop.</summary>
    public void OnTap()
    {
        if (!IsPickupable)
            return;

        ResetState();
        _ = new Sequence(Node)
            .Then(Node.Scale(RestScale + TapSwell, TapSeconds).Eased(Ease.InSine))
            .Then(Node.Scale(RestScale, TapSeconds).Eased(Ease.OutSine));
    }

    public void ResetState() => Node.CompleteTweens();

    /// <summary>An animated dish pours itself: its action, for as long as it lasts.</summary>
    public Task PlayActionAnimation() => WaitOutAsync(SkeletalGraphic.Play(_actionAnimation));

    /// <summary>An animated dish answers the finger that lifts it.</summary>
    public Task TapAnimation() => WaitOutAsync(SkeletalGraphic.PlayOver(_tapAnimation));

    public float GetActionAnimationDuration() => SkeletalGraphic.Data?.FindAnimation(_actionAnimation)?.Duration ?? 0;

    private async Task WaitOutAsync(Tamsel.Engine.Rigs.Playback? playback)
    {
        var duration = playback?.Duration ?? 0;
        Log.Debug($"trackEntry.Animation.Duration: {duration}");
        await Wait.Seconds(duration, DestroyToken).WasCancelled();
    }
}
