using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Hub;

/// <summary>
/// Keeps the pixels of the lots that the camera shows or is about to, and sets aside those of the lots far from it,
/// which are made again as the camera nears them: held all at once, the houses and characters of the street weighed
/// some 45 MB at full HD that no frame drew.
/// </summary>
public sealed class NearLots : Component
{
    // A lot set aside is made again once its pictures lie within this share of the view's width beyond either edge: a
    // fling crosses half a screen in some tenths of a second, which the workers need for a house and its characters.
    private const float AheadShare = 0.5f;

    // One made is set aside once it lies beyond this share, a tenth of a view beyond the nearer one, so that a lot at the
    // border is not made and let go by turns as a finger rocks the street. As the map opens, every lot beyond the nearer
    // share is set aside: it is not about to show, and its house and characters were held, some megabytes at full HD,
    // until the camera had come and gone. A whole view beyond, the street held a lot more behind a moving camera than
    // the still map does, some 4 MB at full HD.
    private const float AsideShare = 0.6f;

    // How long the frames wait for a lot's pictures.
    private const float PatienceSeconds = 5;

    private readonly NearParts<PackItemView> _near = new(AheadShare, AsideShare, PatienceSeconds);

    private float _reach;
    private bool _isFollowing;

    [Authored]
    private MainSceneView _map = null!;

    /// <summary>The lots that are set aside now.</summary>
    public IReadOnlyCollection<PackItemView> Aside => _near.Aside;

    /// <summary>
    /// Follows the camera from where it stands now, which the map has placed, once the lots are furnished: what they
    /// hide then, as the badge of a restaurant without a new dish, stays hidden for the visit and is set aside for good.
    /// The near lots are made ahead, under the cover: the map's load does not make again what an earlier visit set
    /// aside, which held every lot's house and characters under the cover until the far ones were set aside again.
    /// </summary>
    public void Follow()
    {
        _reach = _map.PackItems.Select(Reach).DefaultIfEmpty().Max();
        _isFollowing = true;
        if (App.Find<Stage>() is { } stage)
            _map.PackItems.ForEach(lot => stage.SetAsideHidden(lot.Node));
        Look(isOpening: true);
    }

    protected override void OnLateUpdate()
    {
        if (_isFollowing)
            Look(isOpening: false);
    }

    private void Look(bool isOpening)
    {
        if (App.Find<Stage>() is not { } stage)
            return;

        var view = _map.MainCamera.View;
        foreach (var lot in _map.PackItems)
            _near.Look(stage, lot, lot.Node, Gap(lot, view) / view.Size.X, isOpening, DestroyToken);
    }

    /// <summary>
    /// How far the lot's pictures lie beyond the view's left or right edge; zero where the view shows some of them.
    /// Measured from its pictures rather than from its share of the street, which is wider: a lot was made while the
    /// one before it had not yet come into view, and both were held undrawn, some 2 MB at full HD.
    /// </summary>
    private float Gap(PackItemView lot, Rect view) =>
        MathF.Max(0, MathF.Max(view.Min.X - (lot.X + _reach), lot.X - _reach - view.Max.X));

    /// <summary>How far the pictures that the lot shows as it is furnished reach from its middle, on either side.</summary>
    private static float Reach(PackItemView lot) =>
        lot
            .Node.GetAllInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Select(bounds => MathF.Max(lot.X - bounds.Min.X, bounds.Max.X - lot.X))
            .DefaultIfEmpty()
            .Max();
}
