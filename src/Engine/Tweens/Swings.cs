namespace Tamsel.Engine.Tweens;

/// <summary>The turning points of a <see cref="Wobble"/>.</summary>
/// <param name="SlowDown">Each swing takes longer than the one before, as after a blow.</param>
internal readonly record struct Swings(Vector2[] Offsets, float Seconds, bool SlowDown);
