namespace Tamsel.Engine.Tweens;

/// <summary>How a tween reaches a value, and how two such values are mixed and summed.</summary>
internal readonly record struct TweenedValue<T>(
    Func<T> Get,
    Action<T> Set,
    Func<T, T, float, T> Lerp,
    Func<T, T, T> Add
);
