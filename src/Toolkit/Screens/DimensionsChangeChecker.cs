/*
 * Hears its rectangle's Resized from wake to destruction, logs the screen's new size and raises
 * OnDimensionsChange. The clock starts at wake, so a resize within the first half second goes
 * untold too.
 */
namespace Tamsel.Toolkit.Screens;

/// <summary>Tells of changes in the size of its rectangle, at most twice a second.</summary>
public sealed class DimensionsChangeChecker : Component
{
    private const float TimeBetweenScreenChangeCalculations = 0.5f;

    private float _lastScreenChangeCalculationTime;

    [Authored]
    public Signal OnDimensionsChange { get; private set; } = new();

    protected override void OnWake()
    {
        _lastScreenChangeCalculationTime = Time.Now;
        Node.UiRect.Resized += Report;
    }

    protected override void OnDestroy() => Node.Get<UiRect>()?.Resized -= Report;

    private void Report()
    {
        // Too early a resize is dropped, not put off: after a report at 2.0 seconds, one at 2.3 is
        // lost and one at 2.5 passes.
        if (Time.Now - _lastScreenChangeCalculationTime < TimeBetweenScreenChangeCalculations)
            return;

        _lastScreenChangeCalculationTime = Time.Now;
        Log.Debug($"Window dimensions changed to {Screen.Width}x{Screen.Height}");
        OnDimensionsChange.Raise();
    }
}
