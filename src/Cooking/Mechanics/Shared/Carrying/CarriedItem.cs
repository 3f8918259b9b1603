using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// An ingredient on the counter that a finger carries, or a tap sends, into a vessel: where it rests, its moves there
/// and its hop back home, its sounds, and the slot whose picture it fills.
/// </summary>
public abstract class CarriedItem<TSelf> : HintableItem, IDraggedItem, ICarriedItem
    where TSelf : CarriedItem<TSelf>
{
    private const float SkeletonSizePerRadius = 2.4f;
    private const float TexturePixelsPerRadius = 224;
    private const float LargestRadius = 1.3f;
    private const float DefaultRadius = 1;

    [Authored]
    private Ease _jumpEase = Ease.InSine;

    [Authored]
    private float _jumpPower = 5;

    [Authored]
    private int _jumpNumber = 1;

    [Authored]
    private float _returnDuration = 0.5f;

    private Vector3 _staticPosition;

    /// <summary>Its action is over, and it has faded where it arrived.</summary>
    public event Action<TSelf> OnAnimationFinished = delegate { };

    /// <summary>Its action in the slot is over.</summary>
    public event Action<TSelf> OnSet = delegate { };

    public event Action? OnInteractionStartedEvent = delegate { };
    public event Action? OnInteractionEndedEvent = delegate { };
    public event Action? OnDragUpdatedEvent = delegate { };

    public Ingredient Ingredient { get; private set; } = null!;

    /// <summary>It moves into the vessel, or acts there.</summary>
    public bool IsAnimating { get; protected set; }

    /// <summary>It has been set into its slot, and is never picked up again.</summary>
    public bool IsProcessed { get; protected set; }

    /// <summary>It is jumping back to where it rests.</summary>
    public bool IsMoving { get; private set; }

    public Slot? CurrentSlot { get; protected set; }

    public void SetProcessed() => IsProcessed = true;

    /// <summary>Its slot shows the picture that it leaves in the vessel, if it has one.</summary>
    public void OccupySlot()
    {
        if (Ingredient.ViewCount > 0)
            CurrentSlot?.OccupySlot(Ingredient.View);
    }

    public void MoveTo(Vector3 position, float time, Action? onComplete)
    {
        IsAnimating = true;
        Node.KillTweens();
        Node.MoveLocal(position, time).Eased(Ease.InCubic).OnComplete(() => Arrive(onComplete));
    }

    public void JumpTo(Vector3 position, float time, Action? onComplete)
    {
        IsAnimating = true;
        Node.KillTweens();
        Node.JumpLocal(position, _jumpPower, time, _jumpNumber).Eased(_jumpEase).OnComplete(() => Arrive(onComplete));
    }

    /// <summary>Jumps back to where it rests. A move back is never shown as wrong.</summary>
    public void MoveBack(bool withWrongAnim = false, Action? onComplete = null)
    {
        IsMoving = true;
        Node.JumpLocal(_staticPosition, _jumpPower, _returnDuration, _jumpNumber)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                PlayDropSound();
                onComplete?.Invoke();
                IsMoving = false;
            });
    }

    /// <summary>Puts it at a point of the world, which a missed drop then sends it back to.</summary>
    public void MoveToPosition(Vector3 position)
    {
        Node.Position = position;
        UpdateStaticPosition();
    }

    public void UpdateStaticPosition() => _staticPosition = Node.LocalPosition;

    public void PlayTapSound() => PlaySound(Ingredient?.TapSound);

    public void PlayIngredientSound() => PlaySound(Ingredient?.Sound);

    public void PlayDropSound() => PlaySound(Ingredient?.DropSound);

    public void PlaySound(SoundEvent? sound) => sound.Play(this);

    public void OnInteractionStarted() => OnInteractionStartedEvent?.Invoke();

    public void OnDragUpdated() => OnDragUpdatedEvent?.Invoke();

    public void OnInteractionEnded() => OnInteractionEndedEvent?.Invoke();

    /// <summary>It stands for the ingredient, and rests where the ingredient's data puts it.</summary>
    protected void TakeIngredient(Ingredient ingredient)
    {
        Ingredient = ingredient;
        _staticPosition = ingredient.InitialPosition;
    }

    /// <summary>
    /// The touch circle grows with the picture that the item leaves, up to a cap; without a picture, with its rig.
    /// Call it once the view shows the ingredient.
    /// </summary>
    protected void FitCollider() =>
        Node.Get<CircleCollider>()?.Radius =
            Ingredient.ViewCount < 1 ? SkeletonRadius() : SpriteRadius(Ingredient.View);

    protected void RaiseSet() => OnSet((TSelf)this);

    protected void RaiseAnimationFinished() => OnAnimationFinished((TSelf)this);

    /// <summary>A move into the vessel has ended, before its caller hears of it.</summary>
    protected virtual void OnArrived() { }

    protected override void OnDestroy() => Node.KillTweens();

    private float SkeletonRadius() =>
        Node.Get<Rig>() is { Data: not null } rig
            ? MathF.Min(MathF.Max(rig.LocalBounds.Width, rig.LocalBounds.Height) / SkeletonSizePerRadius, LargestRadius)
            : DefaultRadius;

    private static float SpriteRadius(Sprite sprite) =>
        MathF.Min(MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y) / TexturePixelsPerRadius, LargestRadius);

    private void Arrive(Action? onComplete)
    {
        IsAnimating = false;
        OnArrived();
        onComplete?.Invoke();
    }
}
