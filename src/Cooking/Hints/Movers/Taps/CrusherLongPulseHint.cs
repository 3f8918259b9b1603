namespace Tamsel.Cooking.Hints;

/// <summary>One of the eligible subjects shrinks and recovers, many times.</summary>
public sealed class CrusherLongPulseHint(BaseHintData hintData) : PulseRandomSubjectHint(hintData)
{
    protected override int PulseLoopCount => 8;
    protected override float PulseScale => 0.9f;
}
