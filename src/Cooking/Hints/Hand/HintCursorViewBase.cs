namespace Tamsel.Cooking.Hints;

/// <summary>The hand that movers take turns with. Its node is the fingertip.</summary>
public abstract class HintCursorViewBase : Component
{
    /// <summary>Seconds of every fade, a ghost's too.</summary>
    [Authored]
    public float FadeTime { get; private set; }

    [Authored]
    public Ease ShowEase { get; private set; }

    [Authored]
    public Ease HideEase { get; private set; }

    public void SetPosition(Vector2 position) => Node.XY = position;

    public abstract Task Show(CancellationToken token);

    public abstract Task Hide(CancellationToken token);

    public abstract void ForceHide();

    public abstract void PlayIdleAnimation();

    public abstract void PlayDragAnimation();

    public abstract void PlayReleaseAnimation();

    public abstract void PlayTapAnimation();
}
