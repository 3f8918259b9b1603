/*
 * Carries one bottle through its round trip by joining the model's flags, the view's animations
 * and the node's tweens. Init comes before any trip, since it gives the model its ingredient and
 * positions and subscribes to the view's landing event. MoveToTarget and JumpToTarget both go
 * through GoToTarget, which chains travel, pour and hop home by callbacks, so the caller's
 * callback runs once the bottle is home again. The landing takes a separate path, from the view
 * through HandleViewDoneEvent, and can arrive while the pour still plays.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>
/// A bottle of coloured batter beside the machine. Sent on its trip, it travels to the filling point, pours, says when
/// its batter lands, and hops home, ready to pour again in any round.
/// </summary>
public sealed class DoughRollingItem : HintableItem, IInteractableItem, ICarriedItem
{
    [Authored]
    private DoughRollingItemView? _view;

    /// <summary>
    /// Exists before Init, so CanInteract is already true then, while Ingredient is still null in
    /// spite of its type.
    /// </summary>
    private DoughRollingItemModel? _model = new();

    public event Action<DoughRollingItem>? OnAnimationFinished;
    /// <summary>
    /// Raised when the pour is over, not on arrival, and just before the hop home starts.
    /// </summary>
    public event Action<DoughRollingItem>? OnItemPlaced;
    public event Action<DoughRollingItem, Color>? OnAnimationCompleteWithColor;

    /// <summary>Its batter lands in the machine, before its pour is over.</summary>
    public event Action<DoughRollingItem, Color>? OnDoneEventWithColor;

    public event Action? OnInteractionStartedEvent;
    public event Action? OnInteractionEndedEvent;
    public event Action? OnDragUpdatedEvent;

    [Authored]
    public bool IsMovable { get; private set; }

    public DoughRollingItemView? View => _view;
    public bool IsMoving => _model?.IsMoving is true;
    public bool IsAnimating => _model?.IsAnimating is true;
    public bool IsProcessed => _model?.IsProcessed is true;
    public bool CanInteract => _model?.CanInteract is true;
    public Ingredient? Ingredient => _model?.Ingredient;
    public Vector3 InitialPosition => _model?.InitialPosition ?? Vector3.Zero;
    public Vector3 TargetPosition => _model?.TargetPosition ?? Vector3.Zero;

    public void Init(
        Ingredient ingredient,
        Vector3 targetPosition,
        string dropSlotName,
        string[]? colorSlotNames,
        string? actionAnimation,
        string? idleAnimation,
        DoughRollingMachineData? machineData
    )
    {
        _model ??= new DoughRollingItemModel();
        _model.Init(ingredient, targetPosition);
        if (_view is { } view)
        {
            view.Init(ingredient, dropSlotName, colorSlotNames, actionAnimation, idleAnimation, machineData);
            // Removing the handler before adding it keeps a single subscription when Init runs
            // again; otherwise one landing would be reported twice.
            view.OnDoneEventTriggered -= HandleViewDoneEvent;
            view.OnDoneEventTriggered += HandleViewDoneEvent;
        }
        Node.LocalPosition = _model.InitialPosition;
        Node.LocalScale = Vector2.One * ingredient.Scale;
        DoughRollingBottlesLog.ItemInitialized(
            ingredient.Name,
            _model.InitialPosition,
            colorSlotNames?.Length ?? 0,
            dropSlotName
        );
    }

    /// <summary>After a drag: a glide to the filling point. False, with a warning, for a bottle already under way.</summary>
    public bool MoveToTarget(Action? onComplete) => GoToTarget(withJump: false, onComplete);

    /// <summary>After a tap: a hop to the filling point.</summary>
    public bool JumpToTarget(Action? onComplete) => GoToTarget(withJump: true, onComplete);

    /// <summary>A hop home, back to its own depth. Refused, with a warning, while it moves.</summary>
    public bool MoveBack(Action? onComplete)
    {
        // A refusal returns without calling onComplete, so a caller that waits for the callback
        // has to look at the result.
        if (_model is not { } model || model.IsMoving)
        {
            DoughRollingBottlesLog.CannotMoveBack();
            return false;
        }

        model.IsMoving = true;
        Node.KillTweens();
        HopHome(() =>
        {
            model.IsMoving = false;
            onComplete?.Invoke();
        });
        return true;
    }

    /// <summary>Whatever it does, it stops and hops home.</summary>
    public void ForceMoveBack(Action? onComplete)
    {
        if (_model is not { } model)
            return;

        Node.KillTweens();
        (model.IsMoving, model.IsAnimating) = (false, false);
        // The flags were cleared first, so this is a real change even for a bottle already
        // travelling: IsMoving goes true, false, true, and the model raises its event for both
        // steps.
        model.IsMoving = true;
        DoughRollingBottlesLog.ForceMovingBack(Node.Name);
        HopHome(() =>
        {
            model.IsMoving = false;
            _view?.PlayIdle();
            _view?.SetDraggingState(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>The idle animation again, and home.</summary>
    public void ReturnToInitialState(Action? onComplete)
    {
        DoughRollingBottlesLog.ReturningToInitialState(Node.Name);
        _view?.PlayIdle();
        // The idle animation has already started by now, even if MoveBack refuses because the
        // bottle is moving; in that case neither this callback nor onComplete runs.
        MoveBack(() =>
        {
            _view?.SetDraggingState(false);
            DoughRollingBottlesLog.ReadyAgain(Node.Name);
            onComplete?.Invoke();
        });
    }

    /// <summary>The pour, where it stands.</summary>
    public void PlayAnimation(Action? onComplete)
    {
        if (_model is not { } model)
            return;

        model.IsAnimating = true;
        PlayIngredientSound();
        // Without a view there is no animation to wait for, so the pour ends at once. The
        // callbacks still run, but no landing is reported.
        if (_view is { } view)
            view.PlayAction(() => FinishPour(onComplete));
        else
            FinishPour(onComplete);
    }

    /// <summary>It keeps the hold that the finger took on it, in front of the machine.</summary>
    public void UpdateDragPosition(Vector2 worldPosition, Vector2 deltaPosition) =>
        Node.Position = (worldPosition - deltaPosition).WithZ(DoughRollingConstants.DragZPosition);

    public void OnInteractionStarted()
    {
        SetDraggingState(true);
        OnInteractionStartedEvent?.Invoke();
    }

    public void OnInteractionEnded()
    {
        SetDraggingState(false);
        OnInteractionEndedEvent?.Invoke();
    }

    public void OnDragUpdated() => OnDragUpdatedEvent?.Invoke();

    public void SetDraggingState(bool isDragging) => _view?.SetDraggingState(isDragging);

    public void PlayTapSound() => GetTapSound().Play(this);

    public void PlayIngredientSound() => GetIngredientSound().Play(this);

    public SoundEvent? GetTapSound() => _model?.Ingredient?.TapSound;

    public SoundEvent? GetIngredientSound() => _model?.Ingredient?.Sound;

    /// <summary>The ingredient's first colour, or white.</summary>
    public Color GetColor() =>
        _model?.Ingredient is { } ingredient && DoughRollingItemView.HasGradient(ingredient)
            ? ingredient.FirstColor
            : Color.White;

    /// <summary>The colour id that the machine takes for the round; empty without one.</summary>
    public string GetDynamicColorType() => _model?.Ingredient?.DynamicColorType ?? "";

    /// <summary>
    /// An authored view wins; otherwise the one on the same node is taken.
    /// </summary>
    protected override void OnWake() => _view ??= Node.Get<DoughRollingItemView>();

    protected override void OnDestroy()
    {
        // The tweens' callbacks hold on to this bottle and its view, so they must not outlive it.
        Node.KillTweens();
        _view?.OnDoneEventTriggered -= HandleViewDoneEvent;
    }

    private bool GoToTarget(bool withJump, Action? onComplete)
    {
        // As in MoveBack, a refusal leaves onComplete uncalled; the two ways of travelling differ
        // here only in the warning.
        if (_model is not { } model || model.IsMoving || model.IsProcessed)
        {
            if (withJump)
                DoughRollingBottlesLog.CannotJump();
            else
                DoughRollingBottlesLog.CannotMove();
            return false;
        }

        model.IsMoving = true;
        // The target has a Z of its own, so the starting depth is read here and written back on
        // each tween update. A dragged bottle thus stays at DragZPosition, in front of the
        // machine, until HopHome takes it to the depth of InitialPosition.
        var depth = Node.Position.Z;
        Node.KillTweens();
        var trip = withJump
            ? Node.JumpLocal(
                    model.TargetPosition,
                    DoughRollingConstants.JumpPower,
                    DoughRollingConstants.DefaultAnimationDuration,
                    DoughRollingConstants.JumpCount
                )
                .Eased(Ease.InSine)
            : Node.MoveLocal(model.TargetPosition, DoughRollingConstants.DefaultAnimationDuration).Eased(Ease.InCubic);
        trip.OnUpdate(() => Node.Position = Node.Position with { Z = depth })
            .OnComplete(() =>
            {
                // Cleared before the pour, because MoveBack refuses a bottle still marked as
                // moving and the trip would end at the machine. PlayAnimation sets IsAnimating,
                // which keeps the bottle from being taken while it pours.
                model.IsMoving = false;
                _view?.SetPlacedState();
                PlayAnimation(() =>
                {
                    OnItemPlaced?.Invoke(this);
                    ReturnToInitialState(onComplete);
                });
            });
        return true;
    }

    /// <summary>
    /// Touches no flag: the caller sets IsMoving before the hop and clears it in onHome.
    /// </summary>
    private void HopHome(Action onHome) =>
        Node.JumpLocal(
                InitialPosition,
                DoughRollingConstants.JumpPower,
                DoughRollingConstants.ReturnAnimationDuration,
                DoughRollingConstants.JumpCount
            )
            .Eased(Ease.InSine)
            .OnComplete(onHome);

    /// <summary>
    /// The flag drops first, so listeners find the pour over. On a full trip onComplete starts the
    /// hop home, so listeners of OnAnimationFinished, raised last, find the bottle moving again.
    /// </summary>
    private void FinishPour(Action? onComplete)
    {
        _model?.IsAnimating = false;
        OnAnimationCompleteWithColor?.Invoke(this, GetColor());
        onComplete?.Invoke();
        OnAnimationFinished?.Invoke(this);
    }

    /// <summary>
    /// The colour is the view's current one, which may come from the machine's mapping.
    /// OnAnimationCompleteWithColor reports GetColor instead, which looks at the ingredient alone,
    /// so the two can differ for one pour.
    /// </summary>
    private void HandleViewDoneEvent(Color color)
    {
        OnDoneEventWithColor?.Invoke(this, color);
        DoughRollingBottlesLog.DonePropagated(color);
    }
}
