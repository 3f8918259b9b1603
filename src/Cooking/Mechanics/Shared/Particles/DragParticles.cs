namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A trail that follows a node without being its child, so that it can outlive it.</summary>
public sealed class DragParticles : Component
{
    [Authored]
    private SortingGroup _sortingGroup = null!;

    [Authored]
    private ParticleEmitter _particleSystem = null!;

    private Node? _followTarget;

    public void Play() => _particleSystem.Play();

    public void Stop() => _particleSystem.Stop();

    public void SetSorting(int sortingLayer, int order) =>
        (_sortingGroup.SortingLayer, _sortingGroup.Order) = (sortingLayer, order);

    public void FollowTo(Node target) => _followTarget = target;

    public void DisableFollowing() => _followTarget = null;

    protected override void OnUpdate()
    {
        if (_followTarget.IsAlive())
            Node.Position = _followTarget.Position;
    }
}
