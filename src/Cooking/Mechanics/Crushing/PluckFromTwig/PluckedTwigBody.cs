namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The twig that carries the leaves: it bends toward the finger that pulls one, springs back when the leaf tears or is
/// let go, and slides in and out of the screen. Only the leaves still on it move with it.
/// </summary>
public sealed class PluckedTwigBody : Component
{
    private const float Tiny = 1e-5f;
    private const float SideBendShare = 0.3f;

    [Authored]
    private List<PluckableLeaf> _leaves = [];

    private PluckFromTwigMechanicsData _data = new();
    private Vector3 _originalLocalPosition;
    private float _originalLocalRotation;
    private Vector2 _originalLocalScale = Vector2.One;
    private Tween? _springBackTween;

    public IReadOnlyList<PluckableLeaf> Leaves => _leaves;

    public void Initialize(PluckFromTwigMechanicsData data)
    {
        _data = data;
        CacheOriginalTransform();
    }

    /// <summary>Each call bends it afresh from its rest, so the last pull of a frame decides its pose.</summary>
    public void ApplyDeformation(Vector3 leafAnchor, Vector3 dragPosition, float intensity)
    {
        _springBackTween?.Kill();
        var pull = dragPosition - leafAnchor;
        var length = pull.Length();
        var (dx, dy) = length > Tiny ? (pull.X / length, pull.Y / length) : (0, 0);
        var bend = _data.MaxBendAngle * intensity;
        Node.LocalRotation = _originalLocalRotation + dy * (bend * SideBendShare) - dx * bend;
        Node.LocalPosition = _originalLocalPosition + new Vector3(dx, dy, 0) * (_data.MaxBendOffset * intensity);
    }

    public void SpringBack()
    {
        _springBackTween?.Kill();
        _springBackTween = new Sequence(Node)
            .Then(Node.RotateLocal(_originalLocalRotation, _data.SpringBackDuration).Eased(_data.SpringBackEase))
            .With(Node.MoveLocal(_originalLocalPosition, _data.SpringBackDuration).Eased(_data.SpringBackEase));
    }

    public Task IntroAsync(Vector3 fromWorldPos, PluckFromTwigMechanicsData data)
    {
        _springBackTween?.Kill();
        var home = Node.Position;
        Node.Position = fromWorldPos;
        return Node.Move(home, data.TwigIntroDuration).Eased(data.TwigIntroEase);
    }

    public Task ExitAsync(Vector3 toWorldPos, PluckFromTwigMechanicsData data)
    {
        _springBackTween?.Kill();
        return Node.Move(toWorldPos, data.TwigExitDuration).Eased(data.TwigExitEase);
    }

    public void ResetImmediate()
    {
        _springBackTween?.Kill();
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (
            _originalLocalPosition,
            _originalLocalRotation,
            _originalLocalScale
        );
    }

    protected override void OnWake() => CacheOriginalTransform();

    protected override void OnDestroy() => _springBackTween?.Kill();

    private void CacheOriginalTransform() =>
        (_originalLocalPosition, _originalLocalRotation, _originalLocalScale) = (
            Node.LocalPosition,
            Node.LocalRotation,
            Node.LocalScale
        );
}
