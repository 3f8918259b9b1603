using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Hints;

/// <summary>When hints come and how they move. Times are game seconds.</summary>
public sealed class HintSettings : DataAsset, IChecked
{
    [Authored]
    private List<HintPath> _hintPaths = [];

    /// <summary>Units a second of a dragging hand.</summary>
    public float MovingSpeed { get; set; }
    public float IdleTimeout { get; set; }
    public float WrongActionsThreshold { get; set; }

    /// <summary>How long the hand presses before it drags.</summary>
    public float HoldTime { get; set; }

    /// <summary>How long the hand stays after a tap or after letting go.</summary>
    public float ReleaseTime { get; set; }
    public float GhostItemAlpha { get; set; }

    /// <summary>The share of its size that a ghost has once it is let go.</summary>
    public float GhostItemReleaseScale { get; set; }

    public IReadOnlyList<Vector2>? GetHintPath(MechanicType type) =>
        _hintPaths.Find(path => path.MechType == type)?.Path;

    public IEnumerable<string> FindFaults()
    {
        if (MovingSpeed <= 0 || IdleTimeout <= 0)
            yield return "movingSpeed and idleTimeout must be above 0";
    }
}
