using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The board, the ingredient and its pieces, the blinking line and the knife.</summary>
public sealed class DragToCutView : Component
{
    [Authored]
    private SpriteRenderer _board = null!;

    /// <summary>Holds the ingredient and its pieces; it sits at the origin of the world.</summary>
    [Authored]
    private Node _parts = null!;

    [Authored]
    private DragToCutItem _dragToCutItemPrefab = null!;

    [Authored]
    private DashedLineDrawer _dashedLine = null!;

    [Authored]
    private DraggableKnife? _knife;

    [Authored]
    private bool _useKnifeCutting = true;

    [Authored]
    private ParticleEmitter? _cutParticlesPrefab;

    private DragToCutMechanicsData _data = new();

    public SpriteRenderer Board => _board;
    public Node Parts => _parts;
    public DragToCutItem DragToCutItemPrefab => _dragToCutItemPrefab;
    public DashedLineDrawer DashedLine => _dashedLine;
    public DraggableKnife? Knife => _knife;
    public bool UseKnifeCutting => _useKnifeCutting;

    public void Initialize(DragToCutMechanicsData data) => _data = data;

    public Task SetupSliceLineAsync(SlicePair pair, CancellationToken token) => _dashedLine.SetupAsync(pair, token);

    public void HideDashedLine()
    {
        _dashedLine.Node.Active = false;
        _dashedLine.HideSliceLineCollider();
    }

    /// <summary>Every piece but the last is pushed to the right and slows; the last lies still, to be cut again.</summary>
    public void ApplyCutPhysics(IReadOnlyList<Sliceable> pieces)
    {
        CutPieces.PushAway(pieces, _data.CutForceMagnitude, _data.CutDrag);
        foreach (var piece in pieces.SkipLast(1))
        {
            if (piece.Node.Get<Collider>() is { } collider)
                collider.Enabled = false;
        }
    }

    public void SpawnCutParticles(Vector3 position)
    {
        if (_cutParticlesPrefab is null)
            return;

        var particles = _cutParticlesPrefab.Instantiate(Node);
        particles.Node.Position = position;
        particles.Node.Rotation = 0;
        particles.Node.Destroy(_data.ParticlesLifetime);
    }

    public void AnimatePartsOut() =>
        CutPieces.FlyOut(_parts, _data.PartsFlyDistance, _data.PartsFlyDuration, _data.PartsFlyEase);

    public void DestroyAllParts() => CutPieces.DestroyAll(_parts);
}
