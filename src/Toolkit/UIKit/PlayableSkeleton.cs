/*
 * Loops the idle animation from the start; a tap launches one routine that plays the tap sound,
 * then the action, and returns to idling. The routine kept in _action stops taps from overlapping.
 */
namespace Tamsel.Toolkit.UIKit;

/// <summary>A rig that idles, and does its trick when it is tapped.</summary>
public class PlayableSkeleton : Component, IClickHandler
{
    [Authored]
    private string _idleKey = "idle";

    [Authored]
    private string _actionKey = "action";

    /// <summary>A tap clicks, through the <see cref="SoundPlayer"/> on the node.</summary>
    [Authored]
    private bool _soundTap;

    private Routine? _action;

    private Rig Rig => Node.Require<Rig>();

    void IClickHandler.OnClick(Pointer pointer)
    {
        // A tap during the trick is dropped, not queued.
        if (_action is not { IsRunning: true })
            _action = Routine.Start(ActAsync, DestroyToken);
    }

    protected virtual void PlayTapSound()
    {
        if (_soundTap)
            Node.Require<SoundPlayer>().PlayClickSound();
    }

    protected override void OnStart()
    {
        var area = Rig.LocalBounds;
        // A collider already on the node keeps its shape; otherwise a box takes the rig's bounds.
        var collider = Node.Get<Collider>() ?? Node.Add(new BoxCollider { Size = area.Size, Offset = area.Center });
        collider.IsTrigger = true;
        Idle();
    }

    private async Task ActAsync(CancellationToken token)
    {
        PlayTapSound();
        await Rig.PlayAsync(_actionKey, token);
        Idle();
    }

    private void Idle()
    {
        // With an empty key nothing loops, and the rig is stopped instead.
        if (_idleKey.Length > 0)
            Rig.Loop(_idleKey);
        else
            Rig.Stop(0);
    }
}
