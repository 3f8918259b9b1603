/*
 * Turns a share of progress into a heap of sprite nodes. Initialize supplies the tuning and makes
 * the container, and SetSprites supplies the pictures and their tint; until Initialize has run,
 * UpdateProgress does nothing. Each call to UpdateProgress works out how many pieces should lie
 * there and spawns the difference, placing each by its index. The heap only grows until ClearPile
 * empties it.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>
/// The heap of gratings below the grater: a piece more for each share of the progress, laid in a cone that narrows
/// as it rises, each later piece in front.
/// </summary>
public sealed class GraterPileView : Component
{
    /// <summary>
    /// The share of the base width lost at full height: a base 2 wide narrows to 0.3 at the top.
    /// </summary>
    private const float ConeTopNarrowing = 0.85f;
    private const float MinPileHeight = 0.01f;
    private const float DepthStep = -0.1f;

    /// <summary>The middle of the pile's base; the pile's own node if none.</summary>
    [Authored]
    private Node? _pileCenter;

    private List<Sprite> _particleSprites = [];
    private Color _particleColor = Color.White;
    private GraterMechanicsData? _data;
    private readonly List<Node> _particles = [];
    private int _currentParticleCount;
    private Node? _particleContainer;

    public IReadOnlyList<Node> Particles => _particles;
    public int CurrentParticleCount => _currentParticleCount;
    public Node? ParticleContainer => _particleContainer;

    public void SetSprites(GraterPileSpriteHolder? holder)
    {
        if (holder is null)
            return;

        (_particleSprites, _particleColor) = (holder.Sprites, holder.ParticleColor);
    }

    public void Initialize(GraterMechanicsData data)
    {
        _data = data;
        // Both assignments keep what is already there, so a second call changes the tuning but
        // reuses the centre and the container.
        _pileCenter ??= Node;
        _particleContainer ??= new Node("PileParticles", Node);
    }

    public void UpdateProgress(float progress)
    {
        if (_data is null)
            return;

        // Rounded down, so a piece appears only once its whole share is reached: 50 pieces at 0.25
        // give 12.5, hence 12. A lower progress than before removes nothing.
        var target = (int)MathF.Floor(_data.MaxParticles * progress);
        while (_currentParticleCount < target)
        {
            // A failed spawn leaves the count as it was, so going on would loop for ever; the next
            // progress update tries again.
            if (!SpawnParticle())
                return;
        }
    }

    public void ClearPile()
    {
        foreach (var particle in _particles)
            particle.IfAlive()?.Destroy();
        _particles.Clear();
        // Indexes start again from 0, so the next pile begins at the base and the back.
        _currentParticleCount = 0;
    }

    /// <summary>False when there is no picture to lay.</summary>
    private bool SpawnParticle()
    {
        var data = _data!;
        var index = _currentParticleCount;
        if (GetRandomSprite() is not { } sprite)
        {
            GraterLog.NoParticleSprites();
            return false;
        }

        // The index serves as name, drawing order and place in the cone, so it must be the count
        // before this piece is added.
        var piece = new Node($"Particle_{index}", _particleContainer);
        var renderer = piece.Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Color, renderer.Order) = (sprite, _particleColor, index);
        piece.Position = CalculateConicalPosition(index);
        piece.LocalScale = new Vector2(
            data.ParticleScale * (1 + Chance.Between(-data.ScaleVariation, data.ScaleVariation))
        );
        if (data.RandomRotation)
            piece.Rotation = Chance.Between(0f, 360f);
        _particles.Add(piece);
        _currentParticleCount++;
        return true;
    }

    private Sprite? GetRandomSprite() =>
        _particleSprites switch
        {
            null or [] => null,
            [var only] => only,
            _ => Chance.Pick(_particleSprites),
        };

    /// <summary>Early pieces spread over the base, later ones heap up narrower, and each is nearer the eye.</summary>
    public Vector3 CalculateConicalPosition(int index)
    {
        var data = _data!;
        // Runs from 0 for the first piece to 1 for the last; the lower bound of 1 avoids dividing
        // by zero when the pile has a single piece.
        var t = (float)index / Math.Max(data.MaxParticles - 1, 1);
        // The square root lifts the heap fast at first, then slowly. With 50 pieces, height 1 and
        // base 2, index 12 has t of about 0.245, a height of about 0.49 and a half width of about
        // 0.58.
        var height = data.PileHeight * MathF.Sqrt(t);
        var halfWidth =
            data.PileBaseWidth * (1 - ConeTopNarrowing * height / MathF.Max(data.PileHeight, MinPileHeight)) * 0.5f;
        var x = Chance.Between(-halfWidth, halfWidth);
        var jitterX = Chance.Between(-data.PositionJitter, data.PositionJitter);
        var jitterY = Chance.Between(-0.5f * data.PositionJitter, 0.5f * data.PositionJitter);
        var centre = (_pileCenter ?? Node).Position;
        // Depth goes by t, not by index, so the whole pile spans only 0.1 however many pieces it
        // has.
        return centre + new Vector3(x + jitterX, height + jitterY, DepthStep * t);
    }
}
