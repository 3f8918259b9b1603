namespace Tamsel.Cooking.Hints;

/// <summary>The hand as a rig. It is inactive while hidden, and is authored so.</summary>
public sealed class HintCursorView : HintCursorViewBase
{
    [Authored]
    private Rig _renderer = null!;

    [Authored]
    private string _idleKey = "idle";

    [Authored]
    private string _tapKey = "tap";

    [Authored]
    private string _holdKey = "hold";

    /// <summary>If empty, the hand keeps the last pose of its hold while it drags.</summary>
    [Authored]
    private string _moveKey = "move";

    [Authored]
    private string _releaseKey = "release";

    public override Task Show(CancellationToken token)
    {
        // Cut, so that nothing is left of the pose in which the last hint was stopped.
        _renderer.StopAll();
        PlayIdleAnimation();
        return _renderer.Fade(1, FadeTime).From(0).Eased(ShowEase).Until(token);
    }

    public override async Task Hide(CancellationToken token)
    {
        await _renderer.Fade(0, FadeTime).From(1).Eased(HideEase).Until(token);
        ForceHide();
    }

    public override void ForceHide()
    {
        _renderer.Alpha = 0;
        Node.Active = false;
    }

    public override void PlayIdleAnimation() => Play(_idleKey);

    public override void PlayDragAnimation()
    {
        Play(_holdKey);
        _renderer.Queue(_moveKey, loop: true);
    }

    public override void PlayReleaseAnimation() => _renderer.Play(_releaseKey);

    public override void PlayTapAnimation() => Play(_tapKey);

    private void Play(string animation)
    {
        Node.Active = true;
        _renderer.Play(animation);
    }
}
