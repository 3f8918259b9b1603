namespace Tamsel.Engine.Tweens;

// These have no target of their own: give them one with For, or they outlive the scene.
public abstract partial class Tween
{
    /// <summary>Leads any number from what it is when the tween starts to a goal.</summary>
    public static Tween<float> To(Func<float> get, Action<float> set, float goal, float seconds) =>
        Of(null, get, set, goal, seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 goal, float seconds) =>
        Of(null, get, set, goal, seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 goal, float seconds) =>
        Of(null, get, set, goal, seconds);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public static Tween<Color> To(Func<Color> get, Action<Color> set, Color goal, float seconds) =>
        Of(null, get, set, goal, seconds);

    /// <summary>Hands a number on its way between two values to an action, once a frame.</summary>
    public static Tween<float> Value(float from, float to, float seconds, Action<float> use) =>
        To(() => from, use, to, seconds);

    /// <summary>Runs an action later, unless it is killed first.</summary>
    public static Tween After(float seconds, Action action) => new Interval(seconds).OnComplete(action);

    /// <summary>Kills the tweens of a target, or those given any object as a name with <c>For</c>.</summary>
    public static void KillAll(object target) => AllOf(target).ForEach(static tween => tween.Kill());

    internal static List<Tween> AllOf(object target) => App.Current.Get<TweenRunner>().Find(target);

    internal static Tween<float> Of(object? target, Func<float> get, Action<float> set, float goal, float seconds) =>
        new(target, new(get, set, float.Lerp, static (a, b) => a + b), goal, seconds);

    internal static Tween<Vector2> Of(
        object? target,
        Func<Vector2> get,
        Action<Vector2> set,
        Vector2 goal,
        float seconds
    ) => new(target, new(get, set, Vector2.Lerp, Vector2.Add), goal, seconds);

    internal static Tween<Vector3> Of(
        object? target,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 goal,
        float seconds
    ) => new(target, new(get, set, Vector3.Lerp, Vector3.Add), goal, seconds);

    internal static Tween<Color> Of(object? target, Func<Color> get, Action<Color> set, Color goal, float seconds) =>
        new(
            target,
            new(get, set, Color.Lerp, static (a, b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A)),
            goal,
            seconds
        );
}
