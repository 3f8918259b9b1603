using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>
/// Keeps the pixels of the plates that the table shows or is about to, and sets aside those far along the row, which
/// are made again as the scroll nears them: held all at once, the icons of a table of twelve dishes weighed some 4 MB
/// at full HD that no frame drew until the child scrolled.
/// </summary>
public sealed class NearPlates : Component
{
    // A plate set aside is made again once it lies within this share of the view's width beyond either edge: about a
    // plate, which a fling crosses in some tenths of a second, more than the workers need for its icon.
    private const float AheadShare = 0.25f;

    // One made is set aside once it lies beyond this share; as the table opens, every plate beyond the nearer share.
    private const float AsideShare = 0.5f;

    // How long the frames wait for a plate's pictures.
    private const float PatienceSeconds = 5;

    private readonly NearParts<IScrollable> _near = new(AheadShare, AsideShare, PatienceSeconds);
    private InfiniteScroll? _row;

    /// <summary>The plates that are set aside now.</summary>
    public IReadOnlyCollection<IScrollable> Aside => _near.Aside;

    /// <summary>Follows the row from where it stands now, once its plates are laid and it is scrolled to its dish.</summary>
    public void Follow(InfiniteScroll row)
    {
        _row = row;
        Look(isOpening: true);
    }

    protected override void OnLateUpdate()
    {
        if (_row is not null)
            Look(isOpening: false);
    }

    private void Look(bool isOpening)
    {
        if (App.Find<Stage>() is not { } stage || _row is not { ViewWidth: > 0 and var width } row)
            return;

        var plates = row.Items;
        for (var i = 0; i < plates.Count; i++)
            _near.Look(
                stage,
                plates[i],
                plates[i].LayoutRect.Node,
                row.Gap(plates[i]) / width,
                isOpening,
                DestroyToken
            );
    }
}
