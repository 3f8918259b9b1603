using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Feeds a mass in bunches, up to a cap that is enough to fill its surface.</summary>
public sealed class ParticleController : Component
{
    private const float PieceInterval = 0.01f;

    // Both in piece radii.
    private const float HeapWidth = 7.8f;
    private const float HeapSpacing = 2.05f;

    [Authored]
    private SpreadMass _mass = null!;

    [Authored]
    private int _maxParticleCount;

    [Authored]
    private int _bunchPerTime;

    /// <summary>No bunch begins while another is still appearing.</summary>
    [Authored]
    private bool _hasOneBunchSpawn;

    private bool _isSpawning;
    private bool _isIgnoredByHint;
    private int _particleCount;

    public SpreadMass Mass => _mass;

    /// <summary>Makes the round heap that the step opens with.</summary>
    /// <param name="isIgnoredByHint">A touch on the pieces does not stop a hint.</param>
    public void Init(bool isIgnoredByHint)
    {
        _isIgnoredByHint = isIgnoredByHint;
        var heap = new SpreadShape { Size = new Vector2(HeapWidth * _mass.PieceRadius) };
        foreach (var spot in heap.Spots(HeapSpacing * _mass.PieceRadius))
            AddPiece(_mass.Node.ToWorld(spot));
        _particleCount = _mass.Pieces.Count;
    }

    public void AddBunchParticles(Vector2 point)
    {
        if (!(_hasOneBunchSpawn && _isSpawning) && _particleCount + _bunchPerTime <= _maxParticleCount)
            AddParticlesAsync(point).Forget();
    }

    private async Task AddParticlesAsync(Vector2 point)
    {
        _particleCount += _bunchPerTime;
        _isSpawning = true;
        for (var i = 0; i < _bunchPerTime && !_mass.IsSettled; i++)
        {
            AddPiece(point);
            await Wait.Seconds(PieceInterval, DestroyToken);
        }
        _isSpawning = false;
    }

    private void AddPiece(Vector2 point)
    {
        var piece = _mass.Add(point);
        if (_isIgnoredByHint)
            piece.Node.Tag = nameof(LogicLayer.HintIgnore);
    }
}
