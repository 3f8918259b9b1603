namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>When its node is turned on, lights the sprites below it in turn, puts them out in turn, and turns itself off.</summary>
public sealed class DirectionalHint : Component
{
    [Authored]
    private float _lifetime = 1.5f;

    private Tween? _animation;

    protected override void OnEnable()
    {
        var parts = Node.GetAllInChildren<SpriteRenderer>().ToList();
        var seconds = _lifetime / (2 * parts.Count);
        var sequence = new Sequence(Node);
        parts.ForEach(part => part.Alpha = 0);
        parts.ForEach(part => sequence.Then(part.Fade(1, seconds).Eased(Ease.OutSine)));
        parts.ForEach(part => sequence.Then(part.Fade(0, seconds).Eased(Ease.InSine)));
        _animation = sequence.Call(() => Node.Active = false);
    }

    protected override void OnDisable() => _animation?.Kill();
}
