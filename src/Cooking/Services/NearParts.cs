namespace Tamsel.Cooking.Services;

/// <summary>
/// The parts of a row that a view moves along, as the lots of the map or the plates of a table: those that the view
/// shows or is about to keep their pixels, and those far from it are set aside, to be made again as it nears them.
/// </summary>
/// <param name="aheadShare">A part set aside is made again once it lies within this share of the view's width.</param>
/// <param name="asideShare">
/// One made is set aside once it lies beyond this share, so that a part near the border is not made and let go by turns
/// as the view rocks. As the row opens, every part beyond the nearer share is set aside.
/// </param>
/// <param name="patienceSeconds">How long the frames wait for a part's pictures; what is late is made as it is drawn.</param>
public sealed class NearParts<T>(float aheadShare, float asideShare, float patienceSeconds)
    where T : notnull
{
    private readonly HashSet<T> _aside = [];

    /// <summary>The parts that are set aside now.</summary>
    public IReadOnlyCollection<T> Aside => _aside;

    /// <summary>Sets the part aside, or has it made again, by where it lies now; called for every part each frame.</summary>
    /// <param name="gapShare">How far the part lies beyond the view's edge, as a share of the view's width.</param>
    /// <param name="isOpening">The row has just been laid out, under a cover: the near parts are made ahead now.</param>
    public void Look(Stage stage, T part, Node node, float gapShare, bool isOpening, CancellationToken token)
    {
        if (gapShare <= aheadShare && (_aside.Remove(part) || isOpening))
            stage.MakeAhead(node, patienceSeconds, token).Forget();
        else if (gapShare > (isOpening ? aheadShare : asideShare) && _aside.Add(part))
            stage.SetAside(node);
    }
}
