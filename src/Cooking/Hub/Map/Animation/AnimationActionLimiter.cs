namespace Tamsel.Cooking.Hub;

/// <summary>How many action cycles may run at once: fewer on a tablet, which sees more restaurants.</summary>
public sealed class AnimationActionLimiter(bool isTablet)
{
    private const int MaxTabletActions = 2;
    private const int MaxPhoneActions = 3;

    private readonly int _maxActions = isTablet ? MaxTabletActions : MaxPhoneActions;
    private int _currentActions;

    public bool CanPlayAction() => _currentActions < _maxActions;

    public void Increment() => _currentActions++;

    public void Decrement() => _currentActions = Math.Max(_currentActions - 1, 0);
}
