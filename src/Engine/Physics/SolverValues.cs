/*
 * Carries vectors between engine and solver component by component, without scaling or flipping
 * them.
 */
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tamsel.Engine.Physics;

internal static class SolverValues
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToEngine(this SolverVector vector) => new(vector.X, vector.Y);
}
