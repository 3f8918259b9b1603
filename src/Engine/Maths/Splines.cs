namespace Tamsel.Engine.Maths;

public static class Splines
{
    /// <summary>The uniform Catmull-Rom curve from <paramref name="b"/> to <paramref name="c"/>.</summary>
    public static Vector3 CatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t) =>
        b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
}
