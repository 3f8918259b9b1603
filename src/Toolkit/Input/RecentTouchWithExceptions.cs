namespace Tamsel.Toolkit.Input;

/// <summary>
/// As <see cref="RecentTouchOnlyInput"/>, but a finger that comes down on one of its colliders neither takes over nor
/// cancels the finger in control: a second hand may hold those while the first plays.
/// </summary>
public sealed class RecentTouchWithExceptions : RecentTouchOnlyInput
{
    [Authored("exceptionColliders")]
    private List<Collider> _exceptionColliders = [];

    /// <summary>Takes the list itself, not a copy.</summary>
    public void UpdateExceptionList(List<Collider> colliders) => _exceptionColliders = colliders;

    protected override bool MayTakeOver(Touch touch)
    {
        var point = Camera.Main.ScreenToWorld(touch.Position).XY;
        return !_exceptionColliders.Exists(collider => collider.IsAlive() && collider.Contains(point));
    }
}
