/*
 * Checks painting on pictures: strokes of a brush or single dabs reveal or erase a sprite, and the
 * painted part is counted. Swatches.Scene builds a scene around one node, the test paints by
 * finger, through Brush or directly on Paintable, and game.Colors then reads the screen at given
 * points as one letter each. Most tests compare both the colours and the counts, since the two
 * have to agree.
 */
using Tamsel.Tests.Engine.Rendering;

namespace Tamsel.Tests.Engine.Painting;

public sealed class PaintableTests
{
    [Theory]
    [InlineData("Reveal", "RBBR..")]
    [InlineData("Erase", "....BR")]
    public void A_quick_swipe_leaves_one_unbroken_band(string mode, string colors)
    {
        using var game = Swatches.Scene(
            $"It: {{ scale: 4, Paintable: {{ sprite: frame.svg, mode: {mode} }}, Brush: {{ followsTouches: true }} }}"
        );

        // So short a drag leaves few touch positions, far apart, and the brush has to fill the way
        // between them.
        game.Finger.Drag(game.OnScreen(new Vector2(-3, 0)), game.OnScreen(new Vector2(3, 0)), seconds: 0.04f);
        // If the tap were joined to the end of the drag, the line from (3, 0) to (-3, 3) would
        // cross x = 0 at 1.5, and the last point sampled, at 1.6, would show it.
        game.Finger.Tap(game.OnScreen(new Vector2(-3, 3)));

        Assert.Equal(colors, game.Colors((-1.6f, 0), (-0.5f, 0.3f), (0.7f, -0.3f), (1.6f, 0), (0, 0.8f), (0, 1.6f)));
        Assert.Equal(0.25f, game.Find<Paintable>().PaintedShare, 0.015f);
    }

    [Theory]
    [InlineData("Reveal", "W..")]
    [InlineData("Erase", ".WW")]
    public void Paint_shows_and_counts_only_inside_the_mask(string mode, string colors)
    {
        using var game = Swatches.Scene(
            $"It: {{ Paintable: {{ sprite: white.svg, mask: quarter.svg, mode: {mode} }} }}"
        );
        var (picture, changes) = (game.Find<Paintable>(), 0);
        picture.Changed += () => changes++;

        // The dab reaches from -0.5 to -0.1 on both axes, while the mask keeps the quarter where
        // both are positive, so nothing is counted and Changed is not raised.
        picture.Paint(new Vector2(-0.3f), 0.2f);
        Assert.Equal((2500, 0, 0), (picture.Total, picture.Painted, changes));

        picture.PaintAll();
        // The second call finds nothing left to paint and must not raise Changed again.
        picture.PaintAll();
        Assert.Equal((0, 1), (picture.Remaining, changes));
        Assert.Equal(colors, game.Colors((0.25f, 0.25f), (-0.3f, -0.3f), (0.25f, -0.25f)));

        // Taken off, the paint counts again only inside the mask.
        picture.Clear();
        picture.Paint(new Vector2(-0.3f), 0.2f);
        Assert.Equal((2500, 0), (picture.Total, picture.Painted));
        picture.PaintAll();
        // One more change than before: neither Clear nor the dab outside the mask raised Changed.
        Assert.Equal((0, 2), (picture.Remaining, changes));

        picture.Mask = null;
        // Without the mask the whole picture counts, four times as much as the quarter, and the
        // paint so far is dropped.
        Assert.Equal((10000, 0), (picture.Total, picture.Painted));
    }

    [Fact]
    public void Another_picture_of_the_same_frame_shows_through_the_paint_and_any_other_takes_it_off()
    {
        using var game = Swatches.Scene("It: { scale: 4, Paintable: { sprite: frame.svg, mode: Reveal } }");
        var picture = game.Find<Paintable>();
        picture.Paint(new Vector2(-1.6f, 0), 0.3f);
        var painted = picture.Painted;

        picture.ShowThrough(game.App.Content.Load<Sprite>("/white.svg"));
        // The new picture appears only where paint was, and the count stays the same.
        Assert.Equal(("W.", painted), (game.Colors((-1.6f, 0), (1.6f, 0)), picture.Painted));

        picture.ShowThrough(game.App.Content.Load<Sprite>("/ingredients/tomato/tomato-whole.svg"));
        Assert.Equal(0, picture.Painted);
    }

    [Fact]
    public void The_brush_stays_round_on_a_turned_and_stretched_picture()
    {
        using var game = Swatches.Scene("It: { rotation: 30, scale: [-6, 3], Paintable: { sprite: white.svg } }");
        var picture = game.Find<Paintable>();

        picture.Paint(Vector2.Zero, 1);

        // The brush's radius is in world units, so the points 0.8 away are painted and those 1.2
        // away are not, on both axes. The two at exactly 1 lie on the rim.
        Assert.Equal("WW??..", game.Colors((0.8f, 0), (0, 0.8f), (1, 0), (0, 1), (1.2f, 0), (0, 1.2f)));
        // A unit circle has the area pi, and the picture measures 6 by 3, which is 18.
        Assert.Equal(MathF.PI / 18, picture.PaintedShare, 0.005f);
        picture.Clear();
        Assert.Equal((".", 0), (game.Colors((0, 0)), picture.Painted));
    }

    [Fact]
    public void Painting_the_spots_that_are_found_finishes_the_picture()
    {
        using var game = Swatches.Scene("It: { position: [2, 1], Paintable: { sprite: /showcase/pancakes.svg } }");
        var picture = game.Find<Paintable>();

        for (var round = 0; round < 4; round++)
        {
            // The spots are collected before any is painted, so they are checked first: painting
            // one may cover its neighbours.
            var spots = picture.FindUnpainted();
            Assert.All(spots, spot => Assert.True(picture.Contains(spot) && !picture.IsPaintedAt(spot)));
            spots.ForEach(spot => picture.Paint(spot, 0.3f));
        }

        // Four rounds must reach exactly 1, so no sliver may be left that FindUnpainted does not
        // report.
        Assert.Equal(1, picture.PaintedShare);
        Assert.Empty(picture.FindUnpainted());
    }

    [Fact]
    public void A_brush_joins_no_points_across_a_pause()
    {
        using var game = Swatches.Scene("It: { scale: 4, Paintable: { sprite: white.svg }, Brush: { radius: 0.2 } }");
        var brush = game.Find<Brush>();

        brush.StrokeTo(new Vector2(-1, -1));
        brush.StrokeTo(new Vector2(1, -1));
        brush.Enabled = false;
        brush.StrokeTo(new Vector2(-1, 1));
        brush.Enabled = true;
        brush.StrokeTo(new Vector2(1, 1));

        // The first point lies on the stroke and the second is the dab after the pause. The others
        // would be painted if the last dab were joined to (1, -1) or to (-1, 1), or if the
        // disabled brush had painted.
        Assert.Equal("WW...", game.Colors((0, -1), (1, 1), (1, 0), (0, 1), (-1, 1)));
    }

    [Fact]
    public void Painting_and_showing_a_stroke_in_every_frame_allocates_nothing()
    {
        using var game = Swatches.Scene("It: { scale: 4, Paintable: { sprite: white.svg }, Brush: { radius: 0.2 } }");
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(432, 270));
        var (brush, stage, frame) = (game.Find<Brush>(), game.App.Get<Stage>(), 0);
        void PaintAndShow()
        {
            // Each call moves the brush one radian further round a circle, so there is a new
            // stroke to paint and show each time.
            frame++;
            brush.StrokeTo(new Vector2(MathF.Cos(frame), MathF.Sin(frame)));
            stage.DrawScreen(surface.Canvas, new Rect(Vector2.Zero, new Vector2(432, 270)));
        }

        Assert.Equal(0, Garbage.Of(PaintAndShow));
    }
}
