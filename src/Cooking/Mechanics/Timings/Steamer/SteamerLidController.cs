/*
 * Creates the steamer's lid, lets the player drag or tap it onto the basket, and animates it while
 * cooking and when it is lifted. Initialize must come before EnableDragging, which does nothing
 * without a lid. A touch then runs through HandleTouchDown, HandleTouchMove and HandleTouchUp,
 * which share the drag fields and end in PlaceLid or SendLidBack. OnLidPlaced comes only when the
 * snap is over. Cleanup stops the animations and unhooks the input.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <inheritdoc cref="ISteamerLidController"/>
public sealed class SteamerLidController : ISteamerLidController
{
    /// <summary>Screen pixels that a finger on the lid must move before it drags it; less is a tap.</summary>
    public const float DragStartThreshold = 10;

    /// <summary>
    /// World units around the lid's centre that count as touching it when it has no collider.
    /// </summary>
    private const float MissRadius = 2;
    private const float DefaultSnapSeconds = 0.3f;
    private const float DefaultLiftSeconds = 0.5f;
    private const float DefaultBounceHeight = 0.1f;
    private const float DefaultBounceSeconds = 0.3f;
    private const float DefaultShakeDegrees = 5;
    private const float StraightenSeconds = 0.2f;
    private const int ShakeVibrato = 10;
    private const float ShakeRandomness = 90;

    private Vector3 _lidOriginalPosition;
    private Vector3 _lidOnSteamerPosition;
    private Collider? _slotCollider;
    private InputController? _inputController;
    private SteamerMechanicData? _data;
    private Tween? _lidBounceTween;
    private Tween? _lidShakeTween;
    private Tween? _lidReturnTween;
    private Vector2 _touchStartPosition;
    /// <summary>
    /// False from touch down until the finger has moved far enough. HandleTouchUp reads a touch
    /// that is still unconfirmed as a tap.
    /// </summary>
    private bool _isDragConfirmed;

    public event Action OnLidPlaced = delegate { };
    public event Action OnLidSnapStarted = delegate { };
    public event Action OnLidDragStarted = delegate { };
    public event Action OnLidDragEnded = delegate { };

    /// <summary>
    /// Turns true at release, before the snap has finished, and blocks further touches. Only
    /// Initialize sets it back to false; LiftLid does not.
    /// </summary>
    public bool IsLidPlaced { get; private set; }
    public bool IsLidBeingDragged { get; private set; }
    public Node? LidObject { get; private set; }

    /// <summary>Where the lid rests, in its parent.</summary>
    public Vector3 RestingPosition => _lidOriginalPosition;

    /// <summary>Where the lid sits on the basket, in its parent.</summary>
    public Vector3 PlacedPosition => _lidOnSteamerPosition;

    public void Initialize(Node? lidTemplate, Node parent, Collider? slotCollider, SteamerMechanicData? data)
    {
        (_data, _slotCollider) = (data, slotCollider);
        LidObject = lidTemplate?.Instantiate(parent);
        if (LidObject is not { } lid)
        {
            SteamerPartsLog.NoLid();
            return;
        }

        // A zero position in the data counts as not set, and the lid then rests where its template
        // puts it. The placed position has no such fallback: without data it is zero.
        _lidOriginalPosition =
            data is null || data.LidOriginalPosition == Vector3.Zero ? lid.LocalPosition : data.LidOriginalPosition;
        _lidOnSteamerPosition = data?.LidOnSteamerPosition ?? Vector3.Zero;
        lid.LocalPosition = _lidOriginalPosition;
        IsLidPlaced = false;
        SteamerPartsLog.LidInitialized(_lidOriginalPosition);
    }

    public void EnableDragging(InputController inputController)
    {
        if (LidObject is null)
            return;

        // Drops any earlier subscription first, so that enabling twice does not handle each touch
        // twice.
        DisableDragging();
        _inputController = inputController;
        inputController.Enabled = true;
        inputController.OnHold += HandleTouchDown;
        inputController.OnMove += HandleTouchMove;
        inputController.OnRelease += HandleTouchUp;
        SteamerPartsLog.DraggingEnabled();
    }

    public void DisableDragging()
    {
        if (_inputController is not { } input)
            return;

        input.OnHold -= HandleTouchDown;
        input.OnMove -= HandleTouchMove;
        input.OnRelease -= HandleTouchUp;
        _inputController = null;
        SteamerPartsLog.DraggingDisabled();
    }

    /// <summary>The lid bobs up and down and rattles from side to side, until it is stopped.</summary>
    public void StartCookingAnimations()
    {
        if (LidObject is not { } lid)
            return;

        var height = _data?.LidBounceHeight ?? DefaultBounceHeight;
        var seconds = _data?.LidBounceDuration ?? DefaultBounceSeconds;
        var degrees = _data?.LidShakeIntensity ?? DefaultShakeDegrees;
        // The target is the lid's present height plus the bob: from 1.0 with the default 0.1 it
        // swings between 1.0 and 1.1. Start this only once the lid has settled, or the bob is
        // measured from a point on its way.
        _lidBounceTween = lid.MoveLocalY(lid.LocalXY.Y + height, seconds).Eased(Ease.InOutSine).Yoyo();
        // One round of shaking lasts as long as a bob up and down: 0.6 seconds with the default of
        // 0.3.
        _lidShakeTween = lid.ShakeRotation(degrees, 2 * seconds, ShakeVibrato, ShakeRandomness).Looped();
        SteamerPartsLog.CookingAnimationsStarted();
    }

    /// <summary>The bob stops wherever it is; the lid straightens.</summary>
    public void StopCookingAnimations()
    {
        _lidBounceTween?.Kill();
        _lidShakeTween?.Kill();
        (_lidBounceTween, _lidShakeTween) = (null, null);
        LidObject?.RotateLocal(0, StraightenSeconds);
        SteamerPartsLog.CookingAnimationsStopped();
    }

    public void LiftLid(Action? onComplete)
    {
        if (LidObject is not { } lid)
        {
            // With no lid to lift, the callback runs at once, so a caller waiting for it still
            // goes on.
            onComplete?.Invoke();
            return;
        }

        lid.MoveLocal(_lidOriginalPosition, _data?.LidLiftDuration ?? DefaultLiftSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                SteamerPartsLog.LidLifted();
                onComplete?.Invoke();
            });
    }

    public void Cleanup()
    {
        StopCookingAnimations();
        DisableDragging();
        // Comes last because StopCookingAnimations has just started a tween that straightens the
        // lid.
        LidObject?.KillTweens();
        SteamerPartsLog.LidCleanedUp();
    }

    private void HandleTouchDown(Vector2 screen)
    {
        if (IsLidPlaced || LidObject is not { } lid || !IsOnLid(lid, WorldPoint(screen)))
            return;

        // Caught on its way back, it stays under the finger.
        _lidReturnTween?.Kill();
        (_touchStartPosition, _isDragConfirmed, IsLidBeingDragged) = (screen, false, true);
        OnLidDragStarted();
        SteamerPartsLog.LidTouched();
    }

    private void HandleTouchMove(Vector2 screen)
    {
        if (!IsLidBeingDragged || IsLidPlaced || LidObject is not { } lid)
            return;

        if (!_isDragConfirmed)
        {
            // Measured from where the touch began, and only until the drag is confirmed. With
            // moves of 6 and then 12 pixels from the start, the lid stays put at 6 and follows at
            // 12; after that it follows even back near the start. Exactly 10 pixels is already a
            // drag.
            if (Vector2.Distance(screen, _touchStartPosition) < DragStartThreshold)
                return;

            _isDragConfirmed = true;
            SteamerPartsLog.DragConfirmed();
        }
        // The lid jumps under the finger, at its own depth.
        lid.XY = WorldPoint(screen);
    }

    private void HandleTouchUp(Vector2 screen)
    {
        if (!IsLidBeingDragged)
            return;

        IsLidBeingDragged = false;
        // A tap places the lid wherever it lies, while a drag places it only over the slot.
        // Without a slot collider, a tap is therefore the only way to place it.
        var isToBePlaced = !_isDragConfirmed || IsOverSlot();
        if (!_isDragConfirmed)
            SteamerPartsLog.TapPlacing();
        else if (isToBePlaced)
            SteamerPartsLog.DragPlacing();
        // Set before OnLidDragEnded, so that its handlers can tell a lid being placed from one
        // being sent back.
        if (isToBePlaced)
            IsLidPlaced = true;
        OnLidDragEnded();
        if (isToBePlaced)
            PlaceLid();
        else
            SendLidBack();
    }

    private void PlaceLid()
    {
        IsLidPlaced = true;
        // The input is unhooked before the snap begins, so that no touch can pull the lid away
        // from its tween.
        DisableDragging();
        OnLidSnapStarted();
        SteamerPartsLog.LidSnapStarted();
        LidObject
            ?.MoveLocal(_lidOnSteamerPosition, _data?.LidSnapDuration ?? DefaultSnapSeconds)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                SteamerPartsLog.LidPlaced();
                OnLidPlaced();
            });
    }

    private void SendLidBack()
    {
        // Kept so that HandleTouchDown can stop it when the lid is caught on its way back.
        _lidReturnTween = LidObject
            ?.MoveLocal(_lidOriginalPosition, _data?.LidSnapDuration ?? DefaultSnapSeconds)
            .Eased(Ease.OutBack);
        SteamerPartsLog.LidReturned();
    }

    /// <summary>
    /// Tests the lid's own position, not the finger's.
    /// </summary>
    private bool IsOverSlot() => LidObject is { } lid && _slotCollider is { } slot && slot.Contains(lid.XY);

    private static bool IsOnLid(Node lid, Vector2 point) =>
        lid.Get<Collider>() is { } collider ? collider.Contains(point) : Vector2.Distance(point, lid.XY) < MissRadius;

    private static Vector2 WorldPoint(Vector2 screen) => Camera.Main.ScreenToWorld(screen).XY;
}
