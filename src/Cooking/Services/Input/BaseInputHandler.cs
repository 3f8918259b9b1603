namespace Tamsel.Cooking.Services;

/// <summary>
/// The base of a mechanic's input: each press, move and lift arrives once, as a point of the world with its finger's
/// id. In one-touch mode that id is always 0. Points are seen through the camera that it is given, or else through the
/// main camera of the moment it is made.
/// </summary>
/// <remarks>
/// It listens to the family of events that the controller's mode raises, and not to both: in multi-touch mode the
/// controller raises each change for the finger and then again for all, and a handler of both would take every press
/// twice, once as finger 0.
/// </remarks>
public abstract class BaseInputHandler(InputController inputController, Camera? gameCamera = null)
{
    private const int OnlyPointer = 0;

    private readonly InputController _input = inputController;

    private readonly Camera? _gameCamera = gameCamera ?? Camera.MainOrNull;

    public bool IsEnabled { get; private set; }

    public virtual void Enable()
    {
        if (IsEnabled)
        {
            BaseInputHandlerLog.AlreadyEnabled(GetType().Name);
            return;
        }

        SubscribeToInputEvents();
        IsEnabled = true;
        BaseInputHandlerLog.Enabled(GetType().Name);
    }

    public virtual void Disable()
    {
        if (!IsEnabled)
            return;

        // Off before the hook runs: dropping what a finger holds may end the step, which disables again.
        IsEnabled = false;
        UnsubscribeFromInputEvents();
        OnDisabled();
        BaseInputHandlerLog.Disabled(GetType().Name);
    }

    public virtual void Cleanup()
    {
        Disable();
        OnCleanup();
    }

    /// <summary>The component on the frontmost collider at a point, or on one of that collider's parents.</summary>
    protected static T? GetComponentAtPosition<T>(Vector2 worldPosition)
        where T : class
    {
        if (Colliders.At(worldPosition)?.Node is not { } hit)
        {
            BaseInputHandlerLog.NothingHit(worldPosition);
            return null;
        }

        var type = typeof(T).Name;
        BaseInputHandlerLog.Hit(hit.Name, type);
        if (hit.Get<T>() is { } own)
        {
            BaseInputHandlerLog.FoundOn(hit.Name, type);
            return own;
        }
        if (hit.Parent?.GetInParents<T>() is { } inParent)
        {
            BaseInputHandlerLog.FoundAbove(hit.Name, type);
            return inParent;
        }
        BaseInputHandlerLog.NotFound(hit.Name, type);
        return null;
    }

    protected abstract void ProcessPointerDown(Vector2 worldPosition, int pointerId);

    protected abstract void ProcessPointerMove(Vector2 worldPosition, int pointerId);

    protected abstract void ProcessPointerUp(Vector2 worldPosition, int pointerId);

    protected virtual void OnDisabled() { }

    protected virtual void OnCleanup() { }

    protected virtual void HandleHold(Vector2 screenPosition, int pointerId)
    {
        if (IsEnabled)
            ProcessPointerDown(ScreenToWorldPoint(screenPosition), pointerId);
    }

    protected virtual void HandleDrag(Vector2 screenPosition, int pointerId)
    {
        if (IsEnabled)
            ProcessPointerMove(ScreenToWorldPoint(screenPosition), pointerId);
    }

    protected virtual void HandleRelease(Vector2 screenPosition, int pointerId)
    {
        if (IsEnabled)
            ProcessPointerUp(ScreenToWorldPoint(screenPosition), pointerId);
    }

    protected Vector2 ScreenToWorldPoint(Vector2 screenPosition)
    {
        if (_gameCamera.IfAlive() is { } camera)
            return camera.ScreenToWorld(screenPosition).XY;

        BaseInputHandlerLog.NoGameCamera(GetType().Name);
        return Camera.Main.ScreenToWorld(screenPosition).XY;
    }

    protected virtual void SubscribeToInputEvents()
    {
        if (_input.HasOneTouchBehaviour)
        {
            _input.OnHold += HandleHoldSingle;
            _input.OnMove += HandleDragSingle;
            _input.OnRelease += HandleReleaseSingle;
        }
        else
        {
            _input.OnHoldTouch += HandleHold;
            _input.OnMoveTouch += HandleDrag;
            _input.OnReleaseTouch += HandleRelease;
        }
    }

    protected virtual void UnsubscribeFromInputEvents()
    {
        _input.OnHold -= HandleHoldSingle;
        _input.OnMove -= HandleDragSingle;
        _input.OnRelease -= HandleReleaseSingle;
        _input.OnHoldTouch -= HandleHold;
        _input.OnMoveTouch -= HandleDrag;
        _input.OnReleaseTouch -= HandleRelease;
    }

    private void HandleHoldSingle(Vector2 screenPosition) => HandleHold(screenPosition, OnlyPointer);

    private void HandleDragSingle(Vector2 screenPosition) => HandleDrag(screenPosition, OnlyPointer);

    private void HandleReleaseSingle(Vector2 screenPosition) => HandleRelease(screenPosition, OnlyPointer);
}
