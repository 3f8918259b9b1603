namespace Tamsel.Engine.Tweens;

/// <summary>A tween that only takes time.</summary>
internal sealed class Interval(float seconds) : Tween(null, seconds)
{
    private protected override void Show(float progress) { }
}
