using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Adds what is poured to a mass, at a steady rate, until the vessel is full.</summary>
public sealed class PourDeck : Component
{
    private const float FullShare = 0.9f;

    [Authored]
    private SpreadMass _mass = null!;

    /// <summary>Seconds from one piece to the next.</summary>
    [Authored]
    private float _pieceInterval;

    [Authored]
    private int _bunchPerTime = 3;

    private int _capacity;
    private float _nextPieceTime;

    public bool IsFull => _mass.Pieces.Count > FullShare * _capacity;

    public void Init(Vessel vessel) => _capacity = vessel.Capacity;

    /// <summary>Call it in every frame of pouring.</summary>
    public void PourAt(Vector2 point)
    {
        if (IsFull || Time.Now < _nextPieceTime)
            return;

        _nextPieceTime = Time.Now + _pieceInterval;
        _mass.Add(point);
    }

    /// <summary>What a press gives at once, so that tapping fills the vessel too.</summary>
    public void DollopAt(Vector2 point)
    {
        for (var i = 0; i < _bunchPerTime && !IsFull; i++)
            _mass.Add(point);
    }
}
