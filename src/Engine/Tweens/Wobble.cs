namespace Tamsel.Engine.Tweens;

/// <summary>Swings a value through offsets from its start value and back to that. Each swing is eased by itself.</summary>
internal sealed class Wobble(Node node, Func<Vector2> get, Action<Vector2> set, Swings swings)
    : Tween(node, swings.Seconds)
{
    private Vector2 _rest;

    private protected override void Begin() => _rest = get();

    private protected override void Show(float progress)
    {
        var count = swings.Offsets.Length + 1;
        var place = swings.SlowDown ? SlowingPlace(progress, count) : progress * count;
        var swing = (int)place;
        set(_rest + Vector2.Lerp(Offset(swing - 1), Offset(swing), Shaped(place - swing)));
    }

    // The nth swing takes n beats.
    private static float SlowingPlace(float progress, int count)
    {
        var beats = progress * (count * (count + 1) / 2);
        var swing = 0;
        while (beats >= swing + 1)
            beats -= ++swing;
        return swing + beats / (swing + 1);
    }

    private Vector2 Offset(int index) =>
        index >= 0 && index < swings.Offsets.Length ? swings.Offsets[index] : Vector2.Zero;
}
