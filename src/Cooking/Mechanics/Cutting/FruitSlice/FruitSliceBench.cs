namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The driver of the fruit-slice bench: it throws a piece every while from below the screen, feeds the first finger
/// to the trail and cuts every piece that a press or a stroke passes over, once a swipe.
/// </summary>
public sealed class FruitSliceBench : Component
{
    /// <summary>Each stroke is tested at its ends and at this many points less one between.</summary>
    public const int ChecksPerSegment = 3;

    private const float Gravity = 15;

    [Authored]
    private List<SliceableItem> _itemTemplates = [];

    [Authored]
    private SliceTrail _trail = null!;

    [Authored]
    private Node? _splashPrefab;

    [Authored]
    private ParticleEmitter? _sliceParticlesPrefab;

    [Authored]
    private float _launchInterval = 1.2f;

    private readonly List<SliceableItem> _flying = [];
    private float _nextLaunch;
    private Vector3 _lastPoint;

    public int SlicedCount { get; private set; }
    public IReadOnlyList<SliceableItem> Flying => _flying;

    protected override void OnUpdate()
    {
        _flying.RemoveAll(static item => !item.IsAlive() || item.IsSliced);
        if (Time.Now >= _nextLaunch && _itemTemplates.Count > 0)
            Launch();
        if (Touches.First is { } touch)
            Follow(touch, Camera.Main.ScreenToWorld(touch.Position) with { Z = 0 });
    }

    private void Launch()
    {
        _nextLaunch = Time.Now + _launchInterval;
        var camera = Camera.Main;
        var from = new Vector3(Chance.Between(-4f, 4f), camera.View.Min.Y - 1, 0);
        var item = Chance.Pick(_itemTemplates).Instantiate(Node);
        item.Node.Position = from;
        var velocity = new Vector2(-from.X / 3 + Chance.Between(-1f, 1f), Chance.Between(13f, 16f));
        item.Init(camera, velocity, Gravity, _splashPrefab, _sliceParticlesPrefab);
        _flying.Add(item);
    }

    private void Follow(Touch touch, Vector3 point)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            _trail.StartTrail(point);
            CutAt(point);
        }
        else if (touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && _trail.IsActive)
        {
            for (var i = 1; i <= ChecksPerSegment; i++)
                CutAt(Vector3.Lerp(_lastPoint, point, (float)i / ChecksPerSegment));
            _trail.UpdateTrail(point);
        }
        else if (touch.IsLifted && _trail.IsActive)
            _trail.EndTrail();
        _lastPoint = point;
    }

    private void CutAt(Vector3 point)
    {
        foreach (var item in _flying.ToArray())
            if (!item.IsSliced && item.ContainsPoint(point) && _trail.MarkSliced(item))
            {
                item.Slice(point);
                SlicedCount++;
            }
    }
}
