using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;
using Slot = Tamsel.Cooking.Mechanics.Shared.Slot;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>A bowl of batter that a finger carries, or a tap sends, to the waffle iron, where it pours.</summary>
public sealed class TimeWaffleItem : HintableItem, IInteractableItem, IDraggedItem, ICarriedItem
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

    private ITimeWaffleItemView? _view;
    private TimeWaffleVessel? _vessel;
    private Vector3 _staticPosition;
    private bool _isMoving;

    public event Action<TimeWaffleItem> OnAnimationFinished = delegate { };
    public event Action<TimeWaffleItem> OnSet = delegate { };
    public event Action? OnInteractionStartedEvent = delegate { };
    public event Action? OnInteractionEndedEvent = delegate { };
    public event Action OnDragUpdatedEvent = delegate { };

    public Ingredient Ingredient { get; private set; } = null!;

    /// <summary>It moves into the iron, or pours there.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>It has been set into its slot, and is never picked up again.</summary>
    public bool IsProcessed { get; private set; }

    /// <summary>It is jumping back to where it rests.</summary>
    public bool IsMoving => _isMoving;

    public bool IsMovable => !_isMoving && !IsAnimating;

    public Slot? CurrentSlot { get; private set; }

    /// <summary>Not read by the step: the view hands the trail to the item's particles player.</summary>
    public DragParticles? DragParticlesTemplate { get; set; }

    public void Init(Ingredient ingredient)
    {
        // Whatever view it woke with, a jug pours as a rig.
        _view = Node.Get<SkeletonTimeWaffleItemView>() ?? Node.Add<SkeletonTimeWaffleItemView>();
        Ingredient = ingredient;
        _staticPosition = ingredient.InitialPosition;
        _view.Init(ingredient, ingredient.Scale);
        Node.Get<CircleCollider>()?.Radius =
            ingredient.ViewCount < 1 ? SkeletonRadius() : SpriteRadius(ingredient.View);
        Node.Get<SkeletonTimeWaffleItemView>()?.OnDoneEvent += OccupySlot;
        IsAnimating = false;
    }

    /// <summary>At the iron: it counts as placed, and pours.</summary>
    public void SetToSlot(Slot slot)
    {
        IsProcessed = true;
        Ingredient.Sound.Play(this);
        CurrentSlot = slot;
        SetEligibility(false);
        _view?.SetToSlotVisual();
        PlayAction(() => OnSet(this));
        PlayIngredientSound();
    }

    public void PlayAction(Action onDone)
    {
        IsAnimating = true;
        _view?.PlayAction(() =>
        {
            IsAnimating = false;
            onDone();
            OnAnimationFinished(this);
        });
    }

    public void PlayIdle() => _view?.PlayIdle();

    public void SetColor(Color color) => _view?.SetColor(color);

    public void SetProcessed() => IsProcessed = true;

    public void SetVessel(TimeWaffleVessel vessel) => _vessel = vessel;

    /// <summary>Its slot shows the ingredient's picture, if it has one.</summary>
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
        _isMoving = true;
        Node.JumpLocal(_staticPosition, _jumpPower, _returnDuration, _jumpNumber)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                PlayDropSound();
                onComplete?.Invoke();
                _isMoving = false;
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

    public void OnDragUpdated() => OnDragUpdatedEvent();

    public void OnInteractionEnded() => OnInteractionEndedEvent?.Invoke();

    protected override void OnWake() => _view = Node.Get<ITimeWaffleItemView>();

    protected override void OnDestroy() => Node.KillTweens();

    private float SkeletonRadius() =>
        Node.Get<Rig>() is { Data: not null } rig
            ? MathF.Min(MathF.Max(rig.LocalBounds.Width, rig.LocalBounds.Height) / SkeletonSizePerRadius, LargestRadius)
            : DefaultRadius;

    private static float SpriteRadius(Sprite sprite) =>
        MathF.Min(MathF.Max(sprite.PixelSize.X, sprite.PixelSize.Y) / TexturePixelsPerRadius, LargestRadius);

    /// <summary>At the end of a move into the iron, the iron plays its batter.</summary>
    private void Arrive(Action? onComplete)
    {
        IsAnimating = false;
        if (_vessel is { } vessel)
            vessel.PlayDoughAction().Forget();
        onComplete?.Invoke();
    }
}
