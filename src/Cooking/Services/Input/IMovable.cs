namespace Tamsel.Cooking.Services;

/// <summary>A tool that one finger drags, by way of a <see cref="TargetController"/>. Points are screen pixels.</summary>
public interface IMovable
{
    bool IsHold { get; }

    /// <summary>A finger came down somewhere. The tool takes it by turning <see cref="IsHold"/> on.</summary>
    void OnHold(Vector2 position);

    void OnMove(Vector2 position);

    void OnRelease(Vector2 position);
}
