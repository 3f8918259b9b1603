using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>One of the eligible subjects shrinks and recovers, many times.</summary>
public sealed class CrusherLongPulseHint(BaseHintData hintData) : PulseRandomSubjectHint(hintData)
{
    public const int PULSE_LOOP_COUNT = 8;

    protected override int PulseLoopCount => PULSE_LOOP_COUNT;
    protected override float PulseScale => 0.9f;
}
