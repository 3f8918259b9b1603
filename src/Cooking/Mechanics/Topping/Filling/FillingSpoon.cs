using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The spoon that lies in the bowl. Dragged, it carries a scoop; over a round it glides to the round's spoon point and
/// tips the filling out; then it glides home, empty. Its head is the point that finds the round.
/// </summary>
public sealed class FillingSpoon : HintableItem, IInteractableItem
{
    private const float TimedDoneSeconds = 0.25f;
    private const float TimedActionSeconds = 0.5f;

    /// <summary>The node's own rig when the template names none.</summary>
    [Authored]
    private Rig? _skeletonAnimation;

    [Authored]
    private Node? _spoonHead;

    [Authored]
    private bool _isMovable;

    private Vector3 _restPosition;
    private bool _isMoving;
    private bool _isAnimating;
    private bool _hasMeat;
    private string? _idleEmptyAnimation;
    private string? _idleFullAnimation;
    private string? _actionAnimation;

    public event Action? OnInteractionStartedEvent;
    public event Action? OnInteractionEndedEvent;
    public event Action? OnDragUpdatedEvent;
    public event Action? OnActionAnimationComplete;

    public bool IsMovable => _isMovable;
    public bool IsMoving => _isMoving;
    public bool IsAnimating => _isAnimating;
    public bool HasMeat => _hasMeat;
    public Vector3 RestPosition => _restPosition;
    public Rig? Skeleton => _skeletonAnimation;

    public Vector3 SpoonHeadWorldPosition => (_spoonHead.IfAlive() ?? Node).Position;

    public void Init(string? idleEmptyAnimation, string? idleFullAnimation, string? actionAnimation)
    {
        (_idleEmptyAnimation, _idleFullAnimation, _actionAnimation) = (
            idleEmptyAnimation,
            idleFullAnimation,
            actionAnimation
        );
        (_isMoving, _isAnimating, _hasMeat) = (false, false, false);
        PlayIdleEmpty();
        FillingPartsLog.SpoonInitialized(_restPosition);
    }

    public void PlayIdleEmpty() => PlayLooping(_idleEmptyAnimation);

    public void PlayIdleFull() => PlayLooping(_idleFullAnimation);

    public void PickupWithMeat()
    {
        _hasMeat = true;
        PlayIdleFull();
        FillingPartsLog.PickedUp();
    }

    /// <summary>The spoon keeps its grab offset and comes to the front while a finger holds it.</summary>
    public void UpdateDragPosition(Vector2 worldPosition, Vector2 deltaPosition, float zPosition) =>
        Node.Position = new Vector3(worldPosition - deltaPosition, zPosition);

    /// <summary>Ignored altogether, callback and all, while a glide runs.</summary>
    public void MoveToAnimationPosition(Vector3 position, float duration, Action? onComplete)
    {
        if (_isMoving)
            return;

        _isMoving = true;
        Node.KillTweens();
        Node.MoveLocal(position, duration)
            .Eased(Ease.InOutCubic)
            .OnComplete(() =>
            {
                _isMoving = false;
                onComplete?.Invoke();
            });
        FillingPartsLog.SpoonMoving(position);
    }

    /// <inheritdoc cref="MoveToAnimationPosition"/>
    public void ReturnToBowl(float duration, Action? onComplete)
    {
        if (_isMoving)
            return;

        _isMoving = true;
        Node.KillTweens();
        Node.MoveLocal(_restPosition, duration)
            .Eased(Ease.InOutCubic)
            .OnComplete(() =>
            {
                (_isMoving, _hasMeat) = (false, false);
                PlayIdleEmpty();
                onComplete?.Invoke();
                FillingPartsLog.SpoonReturned();
            });
    }

    /// <summary>Home at once, empty. Whether an action runs is left as it is.</summary>
    public void ForceReturnToBowl()
    {
        Node.KillTweens();
        Node.LocalPosition = _restPosition;
        (_isMoving, _hasMeat) = (false, false);
        PlayIdleEmpty();
        FillingPartsLog.SpoonForceReturned();
    }

    /// <summary>
    /// Tips the spoon over a round: its "done" event is when the filling shows. Without a rig or an action the
    /// filling shows after a quarter of a second and the action ends after half of one. Ignored while one runs.
    /// </summary>
    public void PlayActionAnimation(Action? onDoneEvent, Action? onComplete)
    {
        if (_isAnimating)
            return;

        _isAnimating = true;
        FillingPartsLog.PlayingAction();
        if (
            _actionAnimation is not null
            && _skeletonAnimation.IfAlive() is { } rig
            && rig.Play(_actionAnimation) is { } entry
        )
        {
            void OnSignalled(string name)
            {
                if (name != "done")
                    return;

                onDoneEvent?.Invoke();
                FillingPartsLog.DoneEvent();
            }

            void OnCompleted()
            {
                entry.Signalled -= OnSignalled;
                entry.Completed -= OnCompleted;
                CompleteAction(onComplete);
            }

            entry.Signalled += OnSignalled;
            entry.Completed += OnCompleted;
            return;
        }

        Tween.After(TimedDoneSeconds, () => onDoneEvent?.Invoke()).Unscaled().For(Node);
        Tween.After(TimedActionSeconds, () => CompleteAction(onComplete)).Unscaled().For(Node);
    }

    public void OnInteractionStarted() => OnInteractionStartedEvent?.Invoke();

    public void OnDragUpdated() => OnDragUpdatedEvent?.Invoke();

    public void OnInteractionEnded() => OnInteractionEndedEvent?.Invoke();

    protected override void OnWake()
    {
        _restPosition = Node.LocalPosition;
        _skeletonAnimation ??= Node.Get<Rig>();
    }

    protected override void OnDestroy() => Node.KillTweens();

    private void CompleteAction(Action? onComplete)
    {
        (_isAnimating, _hasMeat) = (false, false);
        onComplete?.Invoke();
        OnActionAnimationComplete?.Invoke();
    }

    private void PlayLooping(string? animation)
    {
        if (animation is not null && _skeletonAnimation.IfAlive() is { } rig && rig.Has(animation))
            rig.Loop(animation);
    }
}
