namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>Marks the line to be traced.</summary>
public sealed class DashedLine : DashedStroke
{
    /// <summary>Ends without drawing where an end is not a number.</summary>
    public async Task SetupAsync(SlicePair slicePair, CancellationToken token)
    {
        Place(slicePair);
        if (!IsValid(StartPosition))
        {
            CutLineLog.InvalidStart(StartPosition.WithZ(0));
            return;
        }
        if (!IsValid(EndPosition))
        {
            CutLineLog.InvalidEnd(EndPosition.WithZ(0));
            return;
        }
        await DrawAsync(token);
    }
}
