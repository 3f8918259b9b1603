using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Dough;

/// <summary>The scoop swells a little, twice, to say that it is there to be taken.</summary>
public sealed class RollIceBallSpoonPulseHint(BaseHintData hintData) : PulseRandomSubjectHint(hintData)
{
    public const int PULSE_LOOP_COUNT = 2;
    private const float SpoonPulseScale = 1.05f;

    protected override int PulseLoopCount => PULSE_LOOP_COUNT;
    protected override float PulseScale => SpoonPulseScale;
}
