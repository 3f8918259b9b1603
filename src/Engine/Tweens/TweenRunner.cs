namespace Tamsel.Engine.Tweens;

/// <summary>Plays an app's tweens in the order in which they were made, so the newest has the last word.</summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<Tween> _tweens = [];

    public FramePhase Phase => FramePhase.Tweens;

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Find(object target)
    {
        var key = KeyOf(target);
        return _tweens.FindAll(tween => IsOurs(tween) && Equals(tween.Target, key));
    }

    public void Step()
    {
        // Tweens that callbacks make here wait for the next frame, or a chain of them would gain time at each link.
        var (count, delta) = (_tweens.Count, Time.Delta);
        for (var i = 0; i < count; i++)
        {
            if (IsOurs(_tweens[i]))
                _tweens[i].Advance(delta);
        }
        _tweens.RemoveAll(static tween => !IsOurs(tween));
    }

    /// <summary>A rectangle is only another view of its node's placement, so the two share their tweens.</summary>
    public static object? KeyOf(object? target) => target is UiRect rect ? rect.Node : target;

    private static bool IsOurs(Tween tween) => tween is { IsActive: true, Parent: null };
}
