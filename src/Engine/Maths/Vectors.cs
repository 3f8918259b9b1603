namespace Tamsel.Engine.Maths;

/// <summary>Vector sums for a flat world with depth. Angles are degrees, anticlockwise from +x.</summary>
public static class Vectors
{
    private const float TooShortToAim = 1e-5f;
    private const double TooShortToMeasure = 1e-15;

    extension(Vector2 vector)
    {
        /// <summary>Of length 1, or zero for a vector that points nowhere.</summary>
        public Vector2 Normalized => vector.Length() < TooShortToAim ? Vector2.Zero : Vector2.Normalize(vector);

        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        /// <summary>Turned a quarter anticlockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = float.SinCosPi(degrees / 180);
            return new Vector2(cos, sin);
        }

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Vector2.FromAngle(degrees);
            return vector * turn.X + vector.Perpendicular * turn.Y;
        }

        public Vector2 Limited(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithZ(float z) => vector with { Z = z };

        /// <summary>The angle to another, from 0 to 180 degrees; 0 when either points nowhere.</summary>
        public double AngleTo(Vector3 other)
        {
            var lengths = (double)vector.Length() * other.Length();
            return lengths < TooShortToMeasure
                ? 0
                : double.RadiansToDegrees(Math.Acos(Math.Clamp(Vector3.Dot(vector, other) / lengths, -1, 1)));
        }
    }
}
