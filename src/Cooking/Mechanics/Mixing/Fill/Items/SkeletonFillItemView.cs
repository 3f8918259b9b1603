using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>A rig with the animations "idle" and "action", which sends the event "done" when its contents land.</summary>
public sealed class SkeletonFillItemView() : RigItemView(Idle, Action, Done), IFillItemView
{
    private const string Idle = "idle";
    private const string Action = "action";
    private const string Done = "done";

    [Authored]
    private Rig? _rig;

    public FillItemViewType ViewType => FillItemViewType.Skeleton;

    protected override Rig? AuthoredRig
    {
        get => _rig;
        set => _rig = value;
    }

    public void SetActionAnimationSpeed(float speed) => ActionSpeed = speed;

    protected override void LogDoneEvent() => FillLog.DoneEventReceived();
}
