namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>
/// The root of a set of cream paths: its tracings in the order they are done, and an intro to play before them. A
/// holder that lists none takes every tracing below it, in the order they stand.
/// </summary>
public sealed class WhipCreamTracingsHolder : Component
{
    [Authored]
    private Rig? _introSkeletonView;

    [Authored]
    private string _introAnimationName = "intro";

    [Authored]
    private List<WhipCreamTracing?> _tracings = [];

    public Rig? IntroSkeletonView => _introSkeletonView;
    public string IntroAnimationName => _introAnimationName;
    public IReadOnlyList<WhipCreamTracing?> Tracings => _tracings;
    public int Count => _tracings.Count;

    /// <summary>Fills an empty list with the tracings below, inactive ones too.</summary>
    public void Validate()
    {
        if (_tracings.Count > 0)
            return;

        _tracings = [.. Node.GetAllInChildren<WhipCreamTracing>(includeInactive: true)];
        if (_tracings.Count > 0)
            WhipCreamLog.AutoCollected(_tracings.Count);
    }

    protected override void OnWake() => Validate();
}
