namespace Tamsel.Cooking.Mechanics.Placing;

/// <summary>Where a dropped item goes: onto the outline when it lands near enough, else back to the shelf.</summary>
public sealed class ChooseOnePanelInteractionController
{
    private readonly SilhouetteFeedback _silhouette;
    private readonly ChooseOnePanelConfig _config;

    /// <exception cref="ArgumentNullException">The view has lost its outline.</exception>
    public ChooseOnePanelInteractionController(SilhouetteFeedback? silhouette, ChooseOnePanelConfig config)
    {
        _silhouette = silhouette ?? throw new ArgumentNullException(nameof(silhouette));
        _config = config;
        _silhouette.SetConfig(_config);
    }

    public event Action<ChooseOnePanelItem> OnItemSnapped = delegate { };
    public event Action<ChooseOnePanelItem> OnItemReturned = delegate { };

    public void HandleDragStarted(ChooseOnePanelItem item) => _silhouette.StartBlink();

    /// <summary>The outline lights while the item itself, not the finger, is near it.</summary>
    public void HandleDragMoved(ChooseOnePanelItem item, Vector3 itemWorldPosition) =>
        _silhouette.SetFillFeedback(_silhouette.IsWithinSnapZone(itemWorldPosition, _config.MagnetRadius));

    /// <summary>The finger's place decides; a drop exactly on the radius snaps.</summary>
    public void HandleDragReleased(ChooseOnePanelItem item, Vector3 releaseWorldPosition)
    {
        _silhouette.StopBlink();
        _silhouette.SetFillFeedback(false);
        if (!_silhouette.IsWithinSnapZone(releaseWorldPosition, _config.MagnetRadius))
        {
            item.AnimateToHome();
            OnItemReturned(item);
            return;
        }

        var target =
            item.Ingredient.FinalSpritePosition != Vector3.Zero
                ? item.Ingredient.FinalSpritePosition
                : _silhouette.CenterPosition;
        item.AnimateToTarget(target, _config.SnapDuration, () => OnItemSnapped(item));
    }

    public void FadeOutSilhouette(Action onComplete) => _silhouette.FadeOut(_config.SilhouetteFadeDuration, onComplete);

    public void Cleanup() => _silhouette.IfAlive()?.Cleanup();
}
