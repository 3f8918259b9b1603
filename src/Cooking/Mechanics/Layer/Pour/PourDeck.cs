using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Pours a bunch at the finger for each move, up to the vessel's capacity; then only a splash that comes and goes,
/// so that the child sees the pouring go on.
/// </summary>
public sealed class PourDeck : Component
{
    private const float FullShare = 0.9f;
    private const float TintSeconds = 0.5f;
    private const float BlinkSeconds = 0.25f;
    private const int AlwaysKept = 3;
    private const string PieceName = "PourPiece_";
    private const string VisualName = "visual_";

    [Authored]
    private SpreadMass _mass = null!;

    /// <summary>What each picture starts as, before it turns to its own colours.</summary>
    [Authored]
    private Color _particleColor = Color.White;

    [Authored]
    private float _deltaXYZ = 0.1f;

    [Authored]
    private int _bunchPerTime = 3;

    /// <summary>A splash, which is seen for half a second and counts for nothing.</summary>
    [Authored]
    private Node _particleVisualAffect = null!;

    private readonly Queue<SpreadPiece> _pieces = [];
    private readonly Stack<Node> _hiddenVisuals = [];
    private Ingredient _ingredient = null!;
    private int _particleCount;
    private int _maxParicleCount = 10;
    private float _paricleRadius;

    /// <summary>Nine tenths of the capacity have been poured; from now on only splashes come. Never cleared.</summary>
    public bool IsFull { get; private set; }

    /// <summary>How much of what is to be poured has been: 1 once the deck is full.</summary>
    public float PouredShare => Numbers.Clamp01(_particleCount / (_maxParicleCount * FullShare));

    public void Init(Ingredient ingredient, int capacity, float radius) =>
        (_ingredient, _maxParicleCount, _paricleRadius) = (ingredient, capacity, radius);

    /// <summary>
    /// A whole bunch is new, or a whole bunch is poured again from the oldest pieces: the count is raised before it is
    /// tested.
    /// </summary>
    public void AddBunchOfParticles(Vector2 point)
    {
        _particleCount += _bunchPerTime;
        if (_particleCount > _maxParicleCount * FullShare)
            IsFull = true;
        if (_bunchPerTime < 1)
            return;

        for (var i = 0; i < _bunchPerTime; i++)
        {
            var piece = _particleCount < _maxParicleCount ? _mass.CreatePiece() : TakeOldest();
            InitPiece(piece, point);
            _pieces.Enqueue(piece);
            piece.Node.Name = PieceName + (piece.Node.Parent!.Children.Count - 1);
        }
    }

    public void AddVisualAffectBunchOfParticles(Vector2 point)
    {
        for (var i = 0; i < _bunchPerTime; i++)
        {
            var visual = TakeVisual();
            visual.Position = (point + Jitter()).WithZ(visual.Position.Z);
            InitPieceVisual(visual);
        }
    }

    /// <summary>
    /// A piece poured again is taken up and grows in anew at the finger, like a new one; shifted from where it lay,
    /// it would land outside the vessel. One poured on the rim lands inside the vessel's wall, where batter can lie.
    /// </summary>
    public void InitPiece(SpreadPiece piece, Vector2 point)
    {
        var children = piece.Node.Children;
        for (var k = children.Count - 1; k >= AlwaysKept; k--)
        {
            if (k > Chance.Between(AlwaysKept - 1, children.Count))
                children[k].Destroy();
        }
        Dress(piece.Bit.Node);
        piece.ShiftBit(Jitter());
        _mass.Add(piece, _mass.Within(point + Jitter()), growsIn: true).Radius = _paricleRadius;
        piece.Node.Layer = (int)LogicLayer.Snapshots;
    }

    public void InitPieceVisual(Node visual)
    {
        foreach (var child in visual.Children.Reverse())
            Dress(child);
        Dress(visual);
        visual.Active = true;
        visual.LocalScale = Vector2.Zero;
        new Sequence(visual)
            .Then(visual.Scale(1, BlinkSeconds).Eased(Ease.OutQuint))
            .Then(visual.Scale(0, BlinkSeconds).Eased(Ease.OutQuint))
            .Call(() => Hide(visual));
    }

    private SpreadPiece TakeOldest() => _pieces.TryDequeue(out var piece) ? piece : _mass.CreatePiece();

    private Node TakeVisual()
    {
        if (_hiddenVisuals.TryPop(out var visual))
            return visual;

        visual = _particleVisualAffect.Instantiate(Node);
        visual.Name = VisualName + (Node.Children.Count - 1);
        return visual;
    }

    // Hidden splashes are shown again: one for every move would pile up for as long as the child pours on.
    private void Hide(Node visual)
    {
        visual.Active = false;
        _hiddenVisuals.Push(visual);
    }

    /// <summary>A picture of the ingredient, turned at random, that starts in the deck's colour.</summary>
    private void Dress(Node part)
    {
        part.Layer = (int)LogicLayer.Snapshots;
        if (part.Get<SpriteRenderer>() is not { } renderer || _ingredient.ViewCount == 0)
            return;

        renderer.Sprite = _ingredient.RandomView;
        part.LocalRotation = Chance.Between(0f, 360f);
        Tint(renderer);
    }

    private void Tint(SpriteRenderer renderer)
    {
        renderer.Color = _particleColor;
        renderer.Tint(Color.White, TintSeconds).Eased(Ease.OutSine);
    }

    private Vector2 Jitter() => new(Chance.Between(-_deltaXYZ, _deltaXYZ), Chance.Between(-_deltaXYZ, _deltaXYZ));
}
