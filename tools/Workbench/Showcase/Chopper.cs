using Tamsel.Engine.Slicing;

namespace Tamsel.Workbench.Showcase;

/// <summary>Cuts slice after slice off something, and nudges each one away from the rest.</summary>
public sealed class Chopper : Component
{
    private const float SecondsBetweenCuts = 0.35f;
    private const float Thickness = 0.03f;

    [Authored]
    private Sliceable _food = null!;

    /// <summary>Where each cut crosses the node's x axis, from right to left.</summary>
    [Authored]
    private float[] _cuts = [];

    [Authored]
    private Vector2 _direction = -Vector2.UnitY;

    [Authored]
    private Vector2 _nudge;

    protected override void OnStart() => StartRoutine(ChopAsync);

    private async Task ChopAsync(CancellationToken token)
    {
        List<Sliceable> slices = [];
        foreach (var x in _cuts)
        {
            await Wait.Seconds(SecondsBetweenCuts, token);
            var point = Node.ToWorld(new Vector2(x, 0));
            var pieces = _food.Cut(point, point + _direction, Thickness);
            slices.AddRange(pieces.SkipLast(1));
            slices.ForEach(slice => slice.Body.AddImpulse(_nudge));
            _food = pieces[^1];
        }
    }
}
