using Tamsel.Toolkit.Motion;

namespace Tamsel.Cooking.Hub;

/// <summary>An arrow's picture that pops in, then beckons with its pulse, and pops out again. It starts hidden.</summary>
public sealed class NewContentArrow : Pulse
{
    private const float ShowSeconds = 0.4f;
    private const float HideSeconds = 0.3f;

    // It beckons only once it has popped in.
    public NewContentArrow() => IsPlayingWhenEnabled = false;

    public async Task Show(CancellationToken token)
    {
        Node.CompleteTweens();
        Node.Active = true;
        await Node.Scale(1, ShowSeconds).Eased(Ease.OutBack).Until(token);
        Play();
    }

    public async Task Hide(CancellationToken token)
    {
        StopBeckoning();
        await Node.Scale(0, HideSeconds).Eased(Ease.InSine).Until(token);
        Node.Active = false;
    }

    public void HideInstantly()
    {
        StopBeckoning();
        Node.Active = false;
    }

    protected override void OnStart()
    {
        Node.LocalScale = Vector2.Zero;
        Node.Active = false;
    }

    // The pulse is a tween of the node's own, which goes with the others.
    private void StopBeckoning()
    {
        Stop();
        Node.KillTweens();
    }
}
