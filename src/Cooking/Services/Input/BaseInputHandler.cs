namespace Tamsel.Cooking.Services;

/// <summary>
/// The base of a mechanic's input: each press, move and lift arrives once, as a point of the world with its finger's
/// id. In one-touch mode that id is always 0.
/// </summary>
public abstract class BaseInputHandler(InputController inputController, Camera? gameCamera = null)
{
    private const int OnlyPointer = 0;

    private readonly InputController _input =
        inputController ?? throw new ArgumentNullException(nameof(inputController));

    public bool IsEnabled { get; private set; }

    public virtual void Enable()
    {
        if (IsEnabled)
        {
            Log.Warning($"{GetType().Name} already enabled");
            return;
        }

        SubscribeToInputEvents();
        IsEnabled = true;
        Log.Info($"[{GetType().Name}] Input handling enabled");
    }

    public virtual void Disable()
    {
        if (!IsEnabled)
            return;

        // Off before the hook runs: dropping what a finger holds may end the step, which disables again.
        IsEnabled = false;
        UnsubscribeFromInputEvents();
        OnDisabled();
        Log.Info($"[{GetType().Name}] Input handling disabled");
    }

    public virtual void Cleanup()
    {
        Disable();
        OnCleanup();
    }

    /// <summary>The component on the frontmost collider at a point, or on one of that collider's parents.</summary>
    protected static T? GetComponentAtPosition<T>(Vector2 worldPosition)
        where T : class => Colliders.At(worldPosition)?.Node.GetInParents<T>();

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

    protected Vector2 ScreenToWorldPoint(Vector2 screenPosition) =>
        (gameCamera.IfAlive() ?? Camera.Main).ScreenToWorld(screenPosition).XY;

    private void SubscribeToInputEvents()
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

    private void UnsubscribeFromInputEvents()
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
