/*
 * Paints while holding the brush, first in rows over the whole surface, then at the spots still
 * bare, until none is left or the brush is no longer held.
 */
using Tamsel.Cooking.Mechanics.Painting;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Workbench.Players;

internal sealed class FastBrushPlayer : Player<FastBrush>
{
    private const int SpotsPerStroke = 12;

    protected internal override void Play()
    {
        while (true)
        {
            WaitUntil(() => Mechanic.IsReady && Mechanic.BrushView!.Brush is { IsHeld: false, IsReturning: false });
            var brush = Mechanic.BrushView!.Brush;
            var surface = Mechanic.BrushView.PaintableShape;
            Hand.Press(brush);
            // The press may not have taken hold of the brush, and rubbing without it would paint
            // nothing, so it waits and tries again.
            if (!brush.IsHeld)
                continue;

            // The finger holds the brush above its tip, so it rubs the surface shifted by as much.
            var reach = Hand.Position - brush.BrushTipWorldPosition;
            // A radius of 0.5 gives rows 0.7 apart, less than the brush's width of 1, so they
            // overlap; the floor keeps a tiny radius from making very many rows.
            var row = MathF.Max(brush.PaintRadius * 1.4f, 0.4f);
            Hand.Rub(Shifted(surface.Bounds.Grown(-row / 2), reach), rowHeight: row, speed: 10);
            while (brush.IsHeld && surface.FindUnpainted(row) is [_, ..] bare)
                Hand.Trace(bare.Take(SpotsPerStroke).Select(spot => spot + reach), speed: 10);
            Hand.Lift();
        }
    }

    private static Rect Shifted(Rect area, Vector2 by) => new(area.Min + by, area.Max + by);
}
