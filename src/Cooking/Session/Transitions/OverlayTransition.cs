namespace Tamsel.Cooking.Session;

/// <summary>
/// Covers the screen with a template. Only the same record can take it away again, so the step that ends with it must
/// be followed by one that starts with it. Where there is no overlay to be had, the curtain stands in.
/// </summary>
public abstract class OverlayTransition : MechanicTransition
{
    private Node? _currentInstance;

    public Node? TransitionPrefab { get; init; }

    public sealed override Task ExecuteShowAsync(Node parent, bool isSkipping)
    {
        if (TransitionPrefab is null)
        {
            TransitionLog.NoTemplate(GetType().Name);
            return base.ExecuteShowAsync(parent, isSkipping);
        }

        var overlay = _currentInstance = TransitionPrefab.Instantiate(parent);
        if (!CanCover(overlay))
        {
            overlay.Destroy();
            _currentInstance = null;
            return base.ExecuteShowAsync(parent, isSkipping);
        }
        return CoverAsync(overlay, isSkipping);
    }

    public sealed override async Task ExecuteHideAsync(Node parent, bool isSkipping)
    {
        var overlay = _currentInstance.IfAlive();
        _currentInstance = null;
        if (overlay is null)
            await base.ExecuteHideAsync(parent, isSkipping);
        else if (!isSkipping)
            await UncoverAsync(overlay);
        overlay.IfAlive()?.Destroy();
    }

    protected static Task HoldAsync(float seconds) => seconds > 0 ? Wait.Seconds(seconds) : Task.CompletedTask;

    /// <summary>Whether the overlay has what it covers the screen with; one that has not says so.</summary>
    protected virtual bool CanCover(Node overlay) => true;

    protected abstract Task CoverAsync(Node overlay, bool isSkipping);

    protected abstract Task UncoverAsync(Node overlay);
}
