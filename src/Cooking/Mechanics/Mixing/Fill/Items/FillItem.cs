using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>One ingredient that a finger carries, or a tap sends, into the vessel.</summary>
public sealed class FillItem : HintableItem, IDraggedItem, ICarriedItem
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

    private IFillItemView? _view;
    private Vector3 _staticPosition;

    public event Action<FillItem>? OnAnimationFinished;
    public event Action<FillItem>? OnActionStarted;
    public event Action<FillItem>? OnSet;
    public event Action? OnInteractionStartedEvent;
    public event Action? OnInteractionEndedEvent;
    public event Action? OnDragUpdatedEvent;

    public Ingredient Ingredient { get; private set; } = null!;

    /// <summary>A flight or an action is running.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>It has been set into its slot, and is never placed again.</summary>
    public bool IsProcessed { get; private set; }

    /// <summary>It is jumping back to where it rests.</summary>
    public bool IsMoving { get; private set; }

    public Slot? CurrentSlot { get; private set; }

    public FillItemViewType? ViewType => _view?.ViewType;

    public void Init(Ingredient ingredient)
    {
        _view = EnsureView(ingredient.AnimationData is null ? FillItemViewType.Sprite : FillItemViewType.Skeleton);
        Ingredient = ingredient;
        _staticPosition = ingredient.InitialPosition;
        _view.Init(ingredient, ingredient.Scale);
        Node.Get<CircleCollider>()?.Radius =
            ingredient.ViewCount < 1 ? SkeletonRadius() : SpriteRadius(ingredient.View);
        Node.Get<SkeletonFillItemView>()?.OnDoneEvent += OccupySlot;
        Node.Get<SpriteFillItemView>()?.OnDoneEvent += OccupySlot;
        IsAnimating = false;
    }

    /// <summary>At the end of its flight: it counts as placed, and plays its action.</summary>
    public void SetToSlot(Slot slot)
    {
        IsProcessed = true;
        PlayIngredientSound();
        CurrentSlot = slot;
        SetEligibility(false);
        _view?.SetToSlotVisual();
        PlayAction(() => OnSet?.Invoke(this));
        PlayIngredientSound();
    }

    public void PlayAction(Action onDone)
    {
        IsAnimating = true;
        OnActionStarted?.Invoke(this);
        _view?.PlayAction(() =>
        {
            IsAnimating = false;
            StopPouring();
            onDone();
            OnAnimationFinished?.Invoke(this);
        });
    }

    public void PlayIdle() => _view?.PlayIdle();

    public void SetColor(Color color) => _view?.SetColor(color);

    public void SetProcessed() => IsProcessed = true;

    /// <summary>Its slot shows the picture that it leaves in the vessel, if it has one.</summary>
    public void OccupySlot()
    {
        if (Ingredient.ViewCount > 0)
            CurrentSlot?.OccupySlot(Ingredient.View);
    }

    public void JumpTo(Vector3 position, float time, Action? onComplete)
    {
        IsAnimating = true;
        Node.KillTweens();
        Node.JumpLocal(position, _jumpPower, time, _jumpNumber).Eased(_jumpEase).OnComplete(() => Arrive(onComplete));
    }

    public void MoveTo(Vector3 position, float time, Action? onComplete)
    {
        IsAnimating = true;
        Node.KillTweens();
        Node.MoveLocal(position, time).Eased(Ease.InCubic).OnComplete(() => Arrive(onComplete));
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

    public void PlayDropSound() => PlaySound(Ingredient?.DropSound);

    public void PlayIngredientSound() => PlaySound(Ingredient?.Sound);

    public void PlaySound(SoundEvent? sound) => sound.Play(this);

    public void OnInteractionStarted() => OnInteractionStartedEvent?.Invoke();

    public void OnDragUpdated() => OnDragUpdatedEvent?.Invoke();

    public void OnInteractionEnded() => OnInteractionEndedEvent?.Invoke();

    protected override void OnWake() => _view = Node.Get<IFillItemView>();

    protected override void OnDestroy() => Node.KillTweens();

    private IFillItemView EnsureView(FillItemViewType needed)
    {
        IFillItemView? found =
            needed == FillItemViewType.Sprite ? Node.Get<SpriteFillItemView>() : Node.Get<SkeletonFillItemView>();
        if (_view is not null && _view == found)
            return _view;

        return found
            ?? (needed == FillItemViewType.Sprite ? Node.Add<SpriteFillItemView>() : Node.Add<SkeletonFillItemView>());
    }

    private float SkeletonRadius() =>
        Node.Get<Rig>() is { Data: not null } rig
            ? MathF.Min(MathF.Max(rig.LocalBounds.Width, rig.LocalBounds.Height) / SkeletonSizePerRadius, LargestRadius)
            : DefaultRadius;

    private static float SpriteRadius(Sprite sprite) =>
        MathF.Min(MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y) / TexturePixelsPerRadius, LargestRadius);

    // A rig's pour loops until its action is over.
    private void StopPouring()
    {
        if (_view is { ViewType: FillItemViewType.Skeleton })
            Ingredient.Sound.Stop(this);
    }

    private void Arrive(Action? onComplete)
    {
        IsAnimating = false;
        onComplete?.Invoke();
    }
}
