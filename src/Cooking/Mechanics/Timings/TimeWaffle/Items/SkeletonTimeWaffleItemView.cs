using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Timings;

/// <summary>
/// A rig with the animations "idle" and "action", which says "done" when the batter lands in the iron, and fades
/// away once it has poured.
/// </summary>
public sealed class SkeletonTimeWaffleItemView() : RigItemView(s_idle, s_action, s_eventDone), ITimeWaffleItemView
{
    public const string s_idle = "idle";
    public const string s_action = "action";
    public const string s_eventDone = "done";
    public const float s_fadeDuration = 0.3f;

    [Authored]
    private Rig? _skeletonAnimation;

    protected override Rig? AuthoredRig
    {
        get => _skeletonAnimation;
        set => _skeletonAnimation = value;
    }

    protected override void OnWake() => _skeletonAnimation ??= Node.Get<Rig>();

    protected override void OnDestroy() => _skeletonAnimation?.KillTweens();

    protected override void LogDoneEvent() => TimeWaffleLog.DoneEventReceived();

    /// <summary>The poured bowl fades away, and then calls back.</summary>
    protected override void FinishAction(Action then)
    {
        if (_skeletonAnimation is not { } rig)
        {
            Node.Active = false;
            then();
            return;
        }

        rig.Fade(0, s_fadeDuration)
            .Eased(Ease.InSine)
            .OnComplete(() =>
            {
                Node.Active = false;
                then();
            });
    }
}
