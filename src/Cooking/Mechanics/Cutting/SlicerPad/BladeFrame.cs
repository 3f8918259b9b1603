namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The slicer's blade as a direction, and which moves run along it.</summary>
public static class BladeFrame
{
    /// <summary>
    /// Whether a move lies more than so many degrees off the blade, whichever way along it; a move or blade of no
    /// length lies along it.
    /// </summary>
    public static bool IsOffBlade(Vector2 move, Vector2 blade, float toleranceDegrees)
    {
        var angle = move.WithZ(0).AngleTo(blade.WithZ(0));
        return angle > toleranceDegrees && angle < 180 - toleranceDegrees;
    }
}
