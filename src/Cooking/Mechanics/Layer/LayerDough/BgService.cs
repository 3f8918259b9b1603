namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Shows each of its hidden children, for good, once a lump of dough has come over it.</summary>
public sealed class BgService : Component
{
    private const string DoughPieceName = "DoughPiece";
    private const float ProbeRadius = 0.1f;

    private readonly List<Node> _bgParticles = [];

    /// <param name="point">Where the pin is; what shows depends on the dough alone.</param>
    public void UpdateBg(Vector2 point)
    {
        for (var i = _bgParticles.Count - 1; i >= 0; i--)
        {
            var decoration = _bgParticles[i];
            if (!IsUnderDough(decoration.XY))
                continue;

            decoration.Active = true;
            _bgParticles.RemoveAt(i);
        }
    }

    protected override void OnWake() => _bgParticles.AddRange(Node.Children.Where(child => !child.Active));

    private static bool IsUnderDough(Vector2 point) =>
        Colliders.AllInCircle(point, ProbeRadius).Exists(hit => hit.Node.Name.Contains(DoughPieceName));
}
