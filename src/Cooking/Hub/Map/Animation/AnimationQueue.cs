namespace Tamsel.Cooking.Hub;

/// <summary>The restaurants in view, taking their turns one after another.</summary>
public sealed class AnimationQueue
{
    private readonly Queue<PackItemView> _animationQueue = [];

    public bool HasItems => _animationQueue.Count > 0;

    public void BuildQueue(IEnumerable<PackItemView> views)
    {
        _animationQueue.Clear();
        foreach (var view in views)
            _animationQueue.Enqueue(view);
    }

    /// <summary>The head, which goes back to the tail.</summary>
    public PackItemView? GetNextPack()
    {
        if (!_animationQueue.TryDequeue(out var view))
            return null;

        _animationQueue.Enqueue(view);
        return view;
    }
}
