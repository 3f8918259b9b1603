/*
 * Subscribes to the item's start and end events while enabled, and plays or stops a trail in
 * answer. The trail is created at the first hold, then reused, and DragParticles moves it after
 * this node.
 */
namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Gives the <see cref="IDraggedItem"/> on its node a trail while that is held. Add it after the item.</summary>
public sealed class DragParticlesPlayer : Component
{
    private const float DelayDestroyParticles = 7;

    private IDraggedItem? _item;
    private DragParticles? _dragParticles;

    [Authored]
    public DragParticles? DragParticlesPrefab { get; set; }

    [Authored]
    public int SortingOrder { get; set; } = 5;

    public void DragHold()
    {
        _dragParticles ??= CreateTrail();
        _dragParticles?.Play();
    }

    public void DragRelease() => _dragParticles.IfAlive()?.Stop();

    /// <summary>
    /// The item is looked up only here, so it must already be on the node; when none is found, the
    /// subscriptions do nothing.
    /// </summary>
    protected override void OnWake() => _item = Node.Get<IDraggedItem>();

    protected override void OnEnable()
    {
        _item?.OnInteractionStartedEvent += DragHold;
        _item?.OnInteractionEndedEvent += DragRelease;
    }

    protected override void OnDisable()
    {
        _item?.OnInteractionStartedEvent -= DragHold;
        _item?.OnInteractionEndedEvent -= DragRelease;
        DragRelease();
    }

    /// <summary>
    /// The trail is not this node's child and would stay behind, so it is destroyed here, with a
    /// delay that lets it outlive the item.
    /// </summary>
    protected override void OnDestroy() => _dragParticles.IfAlive()?.Node.Destroy(DelayDestroyParticles);

    private DragParticles? CreateTrail()
    {
        if (DragParticlesPrefab?.Instantiate() is not { } trail)
            return null;

        (trail.Node.Position, trail.Node.Rotation) = (Node.Position, Node.Rotation);
        // The layer comes from a sorting group among the parents, or is 0 without one; the order
        // is always this component's own.
        trail.SetSorting(Node.GetInParents<SortingGroup>()?.SortingLayer ?? 0, SortingOrder);
        trail.FollowTo(Node);
        return trail;
    }
}
