using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Feeds a mass in bunches from a pool that it fills ahead of need, up to a cap that is enough to cover its surface.</summary>
public sealed class ParticleController : Component
{
    private const float PieceSeconds = 0.01f;
    private const float Millisecond = 0.001f;
    private const float DepthStep = 0.001f;
    private const int NeverHidden = 5;

    [Authored]
    private SpreadMass _mass = null!;

    /// <summary>The most pieces there ever are, and the size of the pool.</summary>
    [Authored]
    private int _maxParticleCount;

    /// <summary>Given to every picture of a piece.</summary>
    [Authored]
    private Color _particleColor = Color.White;

    /// <summary>How far a piece lands from the point of its bunch, along each axis.</summary>
    [Authored]
    private float _deltaXYZ = 0.1f;

    /// <summary>Below 1, a bunch brings nothing.</summary>
    [Authored]
    private int _bunchPerTime = -1;

    /// <summary>Milliseconds from one pooled piece to the next.</summary>
    [Authored]
    private int _poolDelay = 15;

    /// <summary>No bunch that is asked for begins while another is still appearing, unless it is forced.</summary>
    [Authored]
    private bool _hasOneBunchSpawn;

    private readonly Stack<SpreadPiece> _particlePool = [];
    private CancellationTokenSource? _cancellationToken;
    private bool _isSpawning;
    private bool _isIgnoredByHint;
    private int _particleCount;
    private Ingredient _ingredient = null!;

    /// <summary>Drops the two bunches that the step opens with, together, on the middle of the world.</summary>
    /// <param name="isIgnoredByHint">A touch on the pieces does not stop a hint.</param>
    public void Init(Ingredient ingredient, bool isIgnoredByHint)
    {
        (_ingredient, _isIgnoredByHint) = (ingredient, isIgnoredByHint);
        foreach (var piece in _particlePool)
            TagForHint(piece);
        AddBunchParticles(Vector2.Zero);
        AddParticles(Vector2.Zero).Forget();
    }

    public void AddBunchParticles(Vector2 point, bool forceSpawn = false)
    {
        if (forceSpawn || !(_hasOneBunchSpawn && _isSpawning))
            AddParticles(point).Forget();
    }

    /// <summary>The mean place of the pieces that have been spawned, in the world.</summary>
    public Vector2 GetCentroid() => _mass.Centroid;

    protected override void OnStart() => CreateParticleAsync().Forget();

    protected override void OnDestroy() => _cancellationToken?.Cancel();

    /// <summary>A bunch that would pass the cap brings nothing, and still counts, so that the cap stays reached.</summary>
    private async Task AddParticles(Vector2 point)
    {
        _particleCount += _bunchPerTime;
        if (_particleCount > _maxParticleCount)
            return;

        _isSpawning = true;
        for (var i = 0; i < _bunchPerTime; i++)
        {
            await Wait.Seconds(PieceSeconds, DestroyToken);
            InitPiece(GetPiece(), point);
        }
        await Wait.Seconds(PieceSeconds, DestroyToken);
        _isSpawning = false;
    }

    /// <summary>Those that wait in the pool and those that have been spawned.</summary>
    private int PieceCount => _particlePool.Count + _mass.Pieces.Count;

    private SpreadPiece GetPiece() => _particlePool.TryPop(out var piece) ? piece : CreatePiece();

    /// <summary>
    /// Dresses the pictures of a piece, its last child aside, and lays it at the point, in front of those before it.
    /// Beyond the fifth, a child may be hidden, each with a draw of its own.
    /// </summary>
    private void InitPiece(SpreadPiece piece, Vector2 point)
    {
        var children = piece.Node.Children;
        for (var k = children.Count - 2; k >= 0; k--)
        {
            var child = children[k];
            if (k >= NeverHidden && k > Chance.Between(NeverHidden - 1, children.Count))
            {
                child.Active = false;
                continue;
            }
            child.Position = new Vector3(child.XY + Jitter(), Chance.Between(-_deltaXYZ, _deltaXYZ));
            Dress(child);
        }
        Dress(piece.Node);
        _mass.Add(piece, point + Jitter());
        piece.Node.Position = piece.Node.Position with { Z = -DepthStep * PieceCount };
    }

    private void Dress(Node part)
    {
        part.Layer = (int)LogicLayer.Snapshots;
        if (part.Get<SpriteRenderer>() is not { } renderer || _ingredient.ViewCount == 0)
            return;

        (renderer.Sprite, renderer.Color) = (_ingredient.RandomView, _particleColor);
        part.LocalRotation = Chance.Between(0f, 360f);
    }

    private Vector2 Jitter() => new(Chance.Between(-_deltaXYZ, _deltaXYZ), Chance.Between(-_deltaXYZ, _deltaXYZ));

    private async Task CreateParticleAsync()
    {
        _cancellationToken = new CancellationTokenSource();
        try
        {
            while (!_cancellationToken.IsCancellationRequested)
            {
                if (PieceCount > _maxParticleCount)
                {
                    _cancellationToken.Cancel();
                    break;
                }
                _particlePool.Push(CreatePiece());
                await Wait.Seconds(_poolDelay * Millisecond, _cancellationToken.Token);
            }
        }
        catch (OperationCanceledException) { }
        SpreadingLog.PoolWarmUpCancelled();
    }

    private SpreadPiece CreatePiece() => TagForHint(_mass.CreatePiece());

    private SpreadPiece TagForHint(SpreadPiece piece)
    {
        if (_isIgnoredByHint)
            piece.Node.Tag = nameof(LogicLayer.HintIgnore);
        return piece;
    }
}
