namespace Tamsel.Cooking.Hints;

/// <summary>
/// Follows closely set points, giving each the same time. The first subject's pulse rests meanwhile, and stays off if
/// the child joins in.
/// </summary>
public sealed class MoveByPathHint(PathHintData hintData) : HintMover<PathHintData>(hintData)
{
    /// <summary>How far apart the points are taken to be.</summary>
    private const float Spacing = 0.05f;

    protected override async Task PlayAsync(CancellationToken token)
    {
        // A copy, because the mechanic may tick off its points while the hand is under way.
        if (Data.GetPath().ToArray() is not [var first, .. var rest])
            return;

        var pulse = StopFirstSubjectsPulse();
        await PressAsync(first, token);
        foreach (var point in rest)
            await Glide(point, Spacing / Settings.MovingSpeed).Until(token);
        await LeaveAsync(token);
        pulse?.Play();
    }
}
