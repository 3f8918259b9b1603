namespace Tamsel.Engine;

/// <summary>The current app's seeded random numbers.</summary>
public static class Chance
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => App.Current.Random.NextSingle();

    public static Vector2 Direction => Vector2.FromAngle(Between(0f, 360f));
    public static Vector2 InUnitCircle => Direction * MathF.Sqrt(Value);

    public static float Between(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A whole number below <paramref name="limit"/>; <paramref name="min"/> if there is none.</summary>
    public static int Between(int min, int limit) => limit > min ? App.Current.Random.Next(min, limit) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count)];
}
