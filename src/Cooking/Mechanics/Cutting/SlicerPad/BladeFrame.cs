namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The slicer's blade as a direction, and which moves run along it.</summary>
public static class BladeFrame
{
    private const double MinLengthProduct = 1e-15;

    /// <summary>
    /// Whether a move lies more than so many degrees off the blade, whichever way along it; a move or blade of no
    /// length lies along it.
    /// </summary>
    public static bool IsOffBlade(Vector2 move, Vector2 blade, float toleranceDegrees)
    {
        var lengths = (double)move.Length() * blade.Length();
        var angle =
            lengths < MinLengthProduct
                ? 0
                : Math.Acos(Math.Clamp(Vector2.Dot(move, blade) / lengths, -1, 1)) * 180 / Math.PI;
        return angle > toleranceDegrees && angle < 180 - toleranceDegrees;
    }
}
