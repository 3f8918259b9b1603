using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// Fingers to leaves: a press takes the leaf under it, a move pulls it until it tears and then carries it, a lift lets
/// it fly to the bowl or spring back, and a tap pulls it off by itself. A finger holds one leaf, a leaf one finger.
/// </summary>
public sealed class PluckFromTwigInputHandler
{
    private PluckFromTwigView? _view;
    private PluckFromTwigStateManager? _stateManager;
    private PluckFromTwigMechanicsData _data = new();
    private PluckFromTwigSounds? _sounds;
    private readonly Dictionary<int, PluckFromTwigPointerState> _pointers = [];

    /// <summary>A torn leaf was let go while a slot of the bowl is free.</summary>
    public event Action<PluckableLeaf>? OnLeafReadyToFly;

    /// <summary>A leaf was tapped while a slot of the bowl is free.</summary>
    public event Action<PluckableLeaf>? OnTapToAnimate;

    /// <summary>A finger let go without sending a leaf into the air.</summary>
    public event Action? OnDragReleased;

    private Mortal? Twig => _view?.Body;

    public void Initialize(
        PluckFromTwigView view,
        PluckFromTwigStateManager stateManager,
        PluckFromTwigMechanicsData data,
        PluckFromTwigSounds? sounds
    ) => (_view, _stateManager, _data, _sounds) = (view, stateManager, data, sounds);

    public void Dispose()
    {
        _pointers.Clear();
        (_view, _stateManager, _sounds) = (null, null, null);
        _data = new();
    }

    public void HandlePointerDown(Vector3 worldPos, int pointerId)
    {
        if (_stateManager is not { IsComplete: false } || _view is null)
            return;
        if (_view.GetLeafAtPosition(worldPos.XY) is not { IsDragging: false } leaf)
            return;
        if (IsLeafOwnedByAnotherPointer(leaf, pointerId))
            return;

        var state = GetOrCreate(pointerId);
        (state.Leaf, state.IsTornAndFollowing) = (leaf, false);
        leaf.StartDrag(worldPos);
        _sounds?.TwigTensionSound.Play(Twig);
    }

    public void HandlePointerHeld(Vector3 worldPos, int pointerId)
    {
        if (Get(pointerId) is not { Leaf: { } leaf } state)
            return;
        if (state.IsTornAndFollowing)
        {
            leaf.MoveTo(worldPos);
            return;
        }
        if (!leaf.UpdateDrag(worldPos))
            return;

        _sounds?.TwigTensionSound.Stop(Twig);
        _sounds?.TwigGrabSound.Play(Twig);
        if (_data.ContinueFollowAfterTear)
        {
            state.IsTornAndFollowing = true;
            return;
        }
        Remove(pointerId);
        leaf.RestoreSortingOrder();
        OnDragReleased?.Invoke();
    }

    public void HandlePointerUp(Vector3 worldPos, int pointerId)
    {
        if (Get(pointerId) is not { Leaf: { } leaf } state)
        {
            Remove(pointerId);
            return;
        }
        if (state.IsTornAndFollowing && _view is { HasTarget: true })
        {
            Remove(pointerId);
            OnLeafReadyToFly?.Invoke(leaf);
            return;
        }

        _sounds?.TwigTensionSound.Stop(Twig);
        leaf.EndDrag();
        Remove(pointerId);
        OnDragReleased?.Invoke();
    }

    public void HandleTap(Vector3 worldPos, int pointerId)
    {
        if (Get(pointerId) is not { Leaf: { IsPlucked: false } leaf } || _view is not { HasTarget: true })
            return;

        _sounds?.TwigTensionSound.Stop(Twig);
        Remove(pointerId);
        OnTapToAnimate?.Invoke(leaf);
    }

    /// <summary>Leaves held and not torn go back to the twig; torn ones stay where they are.</summary>
    public void ForceReleaseAll()
    {
        _sounds?.TwigTensionSound.Stop(Twig);
        foreach (var state in _pointers.Values.ToList())
        {
            if (state.Leaf.IfAlive() is { IsPlucked: false } leaf)
                leaf.EndDrag();
        }
        _pointers.Clear();
    }

    public PluckFromTwigPointerState GetOrCreate(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var state))
            _pointers[pointerId] = state = new();
        return state;
    }

    public PluckFromTwigPointerState? Get(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    public void Remove(int pointerId) => _pointers.Remove(pointerId);

    public bool IsLeafOwnedByAnotherPointer(PluckableLeaf leaf, int currentPointerId) =>
        _pointers.Any(pair => pair.Key != currentPointerId && pair.Value.Leaf == leaf);
}
