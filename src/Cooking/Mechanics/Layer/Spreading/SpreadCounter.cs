using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>A surface to be covered, and the cells on it that tell when it is.</summary>
public sealed class SpreadCounter : Component
{
    private const int HintedCells = 2;

    // Both in piece radii.
    private const float CellSpacing = 4;
    private const float CellRadius = 1.2f;

    private readonly List<CellCounter> _spreadCells = [];

    /// <summary>Each template sets its own; with none, a surface is covered from the start.</summary>
    [Authored]
    private int _minParticlesPerCell;

    /// <summary>The middle is thin while it holds fewer than so many times the minimum.</summary>
    [Authored]
    private float _thicknessK = 2;

    private CellCounter _centerCell = null!;

    /// <summary>The outline of the finished layer.</summary>
    [Authored]
    public SpreadShape Shape { get; private set; } = null!;

    /// <summary>What a hint shows, stretched over the shape.</summary>
    [Authored]
    public Sprite Outline { get; private set; } = null!;

    public bool IsRolledOut
    {
        get
        {
            foreach (var cell in _spreadCells)
            {
                if (cell.Count < _minParticlesPerCell)
                    return false;
            }
            return true;
        }
    }

    public bool IsCenterThin => _centerCell.Count < _thicknessK * _minParticlesPerCell;

    /// <summary>Lays cells over the part of the shape in which the middles of such pieces can lie.</summary>
    public void LayCells(SpreadShape room, float pieceRadius)
    {
        foreach (var spot in room.Spots(CellSpacing * pieceRadius))
        {
            var cell = new Node("Cell", Node) { LocalXY = spot, Layer = (int)LogicLayer.HintIgnore };
            cell.Add(new CircleCollider { Radius = CellRadius * pieceRadius, IsTrigger = true });
            _spreadCells.Add(cell.Add(new CellCounter()));
        }
        _centerCell = _spreadCells.MinBy(cell => cell.Node.LocalXY.LengthSquared())!;
    }

    /// <summary>Where in the world the two emptiest cells are.</summary>
    public IReadOnlyList<Vector2> GetEmptyCellsPath() =>
        [.. _spreadCells.OrderBy(cell => cell.Count).Take(HintedCells).Select(cell => cell.Node.XY)];
}
