namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The slicer's blade as directions: along it is x turned by its angle, across it y.</summary>
public static class BladeFrame
{
    private const double MinLengthProduct = 1e-15;

    /// <summary>A direction turned anticlockwise by so many degrees.</summary>
    public static Vector2 Turned(Vector2 direction, float degrees) =>
        Vector2.Transform(direction, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));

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
