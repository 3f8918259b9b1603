/*
 * Checks that batching quads gives the same picture as drawing them singly. One list of quads goes
 * through two painters, each on a fresh surface of the same size, and the two pixel arrays are
 * compared place by place within a small tolerance.
 */
using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class QuadBatchTests
{
    private const int Side = 32;

    // A mesh samples its texture a little differently from a drawn image where a picture's own edge is soft; a picture
    // upside down, out of order or mistinted is off by far more.
    private const int Leeway = 16;

    [Fact]
    public void A_batch_draws_what_drawing_each_picture_on_its_own_draws_in_the_same_order()
    {
        using var game = new TestGame();
        // Green in its upper right only, so that a picture drawn upside down or mirrored shows.
        var corner = PixelTexture.FromPixels("Corner", 8, 8, (x, y) => x >= 4 && y >= 4 ? new(0, 1, 0) : default);
        // Used between two draws of the other texture and half transparent where they overlap, so
        // a batch that grouped quads by texture would blend them in the wrong order.
        var blue = PixelTexture.FromPixels("Blue", 8, 8, (_, _) => new(0, 0, 1));
        (Texture Texture, Rect Rect, Matrix3x2 Placement, Color Tint)[] quads =
        [
            (corner, new(new(2, 2), new(18, 18)), Matrix3x2.Identity, Color.White),
            (
                blue,
                new(new(-6, -6), new(6, 6)),
                Matrix3x2.CreateRotation(0.3f, new(0, 0)) * Matrix3x2.CreateTranslation(14, 14),
                new(1, 1, 1, 0.5f)
            ),
            (
                corner,
                new(new(0, 0), new(16, 16)),
                Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(30, 12),
                new(1, 0.5f, 1)
            ),
            (corner, new(new(20, 0), new(32, 12)), Matrix3x2.Identity, Color.White),
        ];

        var oneByOne = Paint(painter =>
        {
            foreach (var (texture, rect, placement, tint) in quads)
                painter.DrawTexture(texture, rect, placement, tint);
        });
        var batched = Paint(painter =>
        {
            var batch = new QuadBatch();
            foreach (var (texture, rect, placement, tint) in quads)
                batch.Add(painter, texture, rect, placement, tint);
            batch.Draw(painter);
        });

        // Two blank surfaces would agree as well, so the reference must first show strong green.
        Assert.Contains(oneByOne, pixel => pixel.Green > 200);
        Assert.All(
            oneByOne.Zip(batched),
            pair => Assert.True(Near(pair.First, pair.Second), $"{pair.First} against {pair.Second}")
        );
    }

    /// <summary>
    /// The identity placement leaves quad coordinates in pixels, so the quad that reaches 32 ends
    /// at the surface's edge. The returned array is a copy that outlives the bitmap and surface
    /// disposed here.
    /// </summary>
    private static SKColor[] Paint(Action<Painter> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side));
        using var painter = new Painter { Canvas = surface.Canvas };
        painter.BeginPlain(Matrix3x2.Identity);
        draw(painter);
        using var bitmap = new SKBitmap(Side, Side);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Pixels;
    }

    /// <summary>
    /// The limit is inclusive and holds for each channel alone: green 255 against 239 passes,
    /// against 238 fails.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= Leeway
        && Math.Abs(a.Green - b.Green) <= Leeway
        && Math.Abs(a.Blue - b.Blue) <= Leeway
        && Math.Abs(a.Alpha - b.Alpha) <= Leeway;
}
