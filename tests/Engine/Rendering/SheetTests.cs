using SkiaSharp;

namespace Tamsel.Tests.Engine.Rendering;

public sealed class SheetTests
{
    // The window is half the screen's size, and the pictures are made at half their size.
    private const float Scale = 0.5f;

    // A soft sun, a leaf that runs off the frame's lower left corner, so that its pixels end opaque at the edge of its
    // picture, and a dot with a hard edge.
    private const string Parts = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <radialGradient id="glow"><stop offset="0" stop-color="#FF0"/><stop offset="1" stop-color="#F80" stop-opacity="0"/></radialGradient>
          <g id="sun"><circle cx="60" cy="30" r="25" fill="url(#glow)"/></g>
          <g id="leaf"><path d="M0 55 L45 100 L0 100 Z" fill="#2A4"/><rect x="0" y="90" width="45" height="10" fill="#153"/></g>
          <g id="dot"><rect x="70" y="70" width="13" height="9" fill="#00F"/></g>
        </svg>
        """;

    private static readonly string[] Sprites = ["sun", "leaf", "dot"];

    // Turned and stretched, so that the filter reads each part's edges.
    private static readonly string Scene = string.Join(
        "\n  ",
        Sprites.Select(
            (part, i) =>
                $"{part}: {{ position: [{i * 0.7f - 0.8f}, {0.3f - i * 0.2f}], rotation: {17 + i * 23}, "
                + "scale: 1.2, SpriteRenderer: { sprite: parts.svg#"
                + part
                + " } }"
        )
    );

    [CardFact]
    public void Parts_of_a_file_made_ahead_share_one_sheet_on_the_card_and_draw_as_each_did_alone()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);

        // Made as each is drawn, each part moves onto the card alone; made ahead, they go together.
        var (alone, aloneImages) = Drawn(card, madeAhead: false);
        var (together, sharedImages) = Drawn(card, madeAhead: true);

        Assert.Equal(Sprites.Length, aloneImages);
        Assert.Equal(1, sharedImages);

        // The card finds a pixel from its place in shares of the texture, which is larger now: now and then one comes
        // out a level apart. Read from beyond its edges, a part would differ by far more.
        var apart = Enumerable.Range(0, alone.Length).Where(i => alone[i] != together[i]).ToList();
        Assert.InRange(apart.Count, 0, alone.Length / 1000);
        Assert.All(apart, i => Assert.InRange(together[i] - alone[i], -1, 1));
    }

    [CardFact]
    public void A_part_read_or_drawn_through_a_shader_takes_its_own_pixels_out_of_the_sheet()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Game();
        var (cache, textures) = Ready(game);
        var sheet = textures.Select(texture => Plain(cache, texture, card.Card)!.Value).ToList();
        Assert.Single(sheet.Select(static raster => raster.Image).Distinct());

        // Read without a card, as a touch tests it, the dot's pixels are its own; drawn through a shader, its own on the
        // card, while the others stay in the sheet.
        cache.FreeForgotten(card.Card);
        var before = cache.Spent;
        Assert.Equal(Color.FromBytes(0, 0, 255), textures[2].PixelAt(76, 25));
        Assert.Equal(Color.Clear, textures[2].PixelAt(60, 25));
        Assert.Equal(1, (cache.Spent - before).ReadsBack);
        var own = cache.Exactly(textures[2], Scale, whole: false, card.Card)!.Value;
        Assert.Null(own.Sheet);
        Assert.Equal(sheet[2].Source.Size, own.Image.Info.Size);
        Assert.Equal(sheet[0], Plain(cache, textures[0], card.Card));
        Assert.Equal(own, Plain(cache, textures[2], card.Card));
    }

    [CardFact]
    public void Finer_pixels_in_a_sheet_that_stand_in_for_a_smaller_showing_come_out_of_it_at_once()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Game();
        var (cache, textures) = Ready(game);
        var shown = cache.Promptly(textures[0], Scale, whole: false, card.Card, small: false, part: null, Scale);
        Assert.NotNull(shown?.Sheet);

        // Asked for at half the scale, and shown a little smaller still, the pixels on the screen stand in for good;
        // shown at under half the size that they were made at, they are read from smaller copies, which are their own.
        var (coarser, shownAt) = (Scale / 2, Scale * 0.4f);
        var standIn = cache.Promptly(textures[0], coarser, whole: false, card.Card, small: false, part: null, shownAt);

        Assert.NotNull(standIn);
        Assert.Null(standIn.Value.Sheet);
        Assert.Equal(shown.Value.Source.Size, standIn.Value.Image.Info.Size);
    }

    [CardFact]
    public void A_sheet_whose_pictures_are_mostly_let_go_copies_those_left_out_as_they_were_and_goes()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        using var game = Game();
        var (cache, textures) = Ready(game);
        var sheet = textures.Select(texture => Plain(cache, texture, card.Card)!.Value).ToList();
        var image = Assert.Single(sheet.Select(static raster => raster.Image).Distinct());
        var dot = PixelsOf(image, sheet[2].Source);

        // The part that showed the sun and the leaf goes, and the dot, a sliver of the sheet, is all that it still holds.
        var gone = new RasterCache.PartLeaving([textures[0], textures[1]], cache.Namings, AsideIn: null);
        cache.LetGoOfPartsLeft([gone], cache.Uses, shown: [textures[2]], active: []);
        cache.FreeLetGoOnCard(card.Card);
        cache.FreeForgotten(card.Card);
        var own = Plain(cache, textures[2], card.Card)!.Value;

        Assert.Null(own.Sheet);
        Assert.Equal(sheet[2].Area, own.Area);
        Assert.Equal(dot, PixelsOf(own.Image, SKRectI.Create(own.Image.Width, own.Image.Height)));
        cache.FreeLetGoOnCard(card.Card);
        Assert.Equal(IntPtr.Zero, image.Handle);
    }

    [CardFact]
    public void Pictures_packed_into_a_sheet_each_keep_their_own_pixels_and_edges_in_a_texture_of_no_power_of_two()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        var colors = Enumerable.Range(0, 14).Select(i => new SKColor((byte)(i * 18), (byte)(250 - i * 9), 40)).ToList();
        var pictures = colors.Select((color, i) => Filled(color, 3 + i * 7 % 40, 2 + i * 11 % 50)).ToList();

        var packed = CardSheet.Pack(pictures, card.Card);

        Assert.NotNull(packed);
        var sheet = Assert.Single(packed.Select(static raster => raster!.Value.Image).Distinct());
        Assert.False(BitOperations.IsPow2(sheet.Width) || BitOperations.IsPow2(sheet.Height));
        using var pixels = new SKBitmap(new SKImageInfo(sheet.Width, sheet.Height));
        Assert.True(sheet.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        for (var i = 0; i < packed.Length; i++)
        {
            var (raster, edged) = (packed[i]!.Value, packed[i]!.Value.Source);
            Assert.Equal((pictures[i].Image.Width, pictures[i].Image.Height), (edged.Width, edged.Height));
            edged.Inflate(CardSheet.Gutter, CardSheet.Gutter);
            for (var y = edged.Top; y < edged.Bottom; y++)
            for (var x = edged.Left; x < edged.Right; x++)
                Assert.Equal((i, colors[i]), (i, pixels.GetPixel(x, y)));
            Assert.Equal(pictures[i].Area, raster.Area);
        }
        pictures.ForEach(static picture => picture.Image.Dispose());
        sheet.Dispose();
    }

    [CardFact]
    public void A_sheet_takes_the_first_picture_and_those_of_the_others_that_it_has_room_for()
    {
        using var card = OffscreenCard.TryOpen();
        Assert.NotNull(card);
        var colors = new[] { SKColors.Red, SKColors.Green, SKColors.Blue, SKColors.Yellow };
        var pictures = new[] { 300, 290, 310, 20 }.Select((side, i) => Filled(colors[i], side, side - 5)).ToList();

        var packed = CardSheet.Pack(pictures, card.Card);

        // Those after one left out are still each their own: its place in the sheet, its size and its pixels.
        Assert.NotNull(packed);
        Assert.Equal([true, true, false, true], packed.Select(static raster => raster is not null));
        var sheet = packed[0]!.Value.Image;
        foreach (var i in new[] { 0, 1, 3 })
        {
            var source = packed[i]!.Value.Source;
            Assert.Equal(pictures[i].Image.Info.Size, source.Size);
            Assert.Equal(pictures[i].Area, packed[i]!.Value.Area);
            using var pixels = new SKBitmap(new SKImageInfo(source.Width, source.Height));
            Assert.True(sheet.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, source.Left, source.Top));
            Assert.Equal([colors[i]], pixels.Pixels.Distinct());
        }
        pictures.ForEach(static picture => picture.Image.Dispose());
        sheet.Dispose();
    }

    private static byte[] PixelsOf(SKImage image, SKRectI area)
    {
        using var pixels = new SKBitmap(new SKImageInfo(area.Width, area.Height));
        Assert.True(image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, area.Left, area.Top));
        return pixels.Bytes;
    }

    private static Raster Filled(SKColor color, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(color);
        return new Raster(surface.Snapshot(), SKRect.Create(width, height));
    }

    // The screen's pixels once the parts are drawn, and how many images they were drawn from.
    private static (byte[] Pixels, int Images) Drawn(OffscreenCard card, bool madeAhead)
    {
        using var game = Game();
        var (cache, textures) = madeAhead ? Ready(game) : (Cache(game), Textures(game));
        var stage = game.App.Get<Stage>();
        var size = game.App.Screen.Size * Scale;
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var screen = SKSurface.Create(card.Card, budgeted: false, info);

        // The first frame of a world wakes it, and draws none of it.
        for (var frame = 0; frame < 2; frame++)
        {
            game.Step();
            screen.Canvas.Clear(SKColors.White);
            stage.DrawScreen(screen.Canvas, new Rect(Vector2.Zero, new Vector2(info.Width, info.Height)), card.Card);
        }
        card.Card.Flush(submit: true, synchronous: true);
        using var shot = screen.Snapshot();
        using var pixels = SKBitmap.FromImage(shot);
        var images = textures.Select(texture => Plain(cache, texture, card.Card)?.Image).Distinct().Count();
        return (pixels.Bytes, images);
    }

    private static TestGame Game()
    {
        var game = TestGame.WithFiles(
            ("parts.svg", Parts),
            ("Test.scene.yaml", $"children:\n  Camera: {{ extends: /scenes/camera.yaml }}\n  {Scene}")
        );
        game.Open("Test");
        return game;
    }

    private static (RasterCache, List<SvgTexture>) Ready(TestGame game)
    {
        var (cache, textures) = (Cache(game), Textures(game));
        textures.ForEach(texture => cache.Ready(texture, Scale));
        return (cache, textures);
    }

    private static Raster? Plain(RasterCache cache, SvgTexture texture, GRContext card) =>
        cache.Exactly(texture, Scale, whole: false, card, plainAt: Scale);

    private static List<SvgTexture> Textures(TestGame game) =>
        [.. Sprites.Select(part => Assert.IsType<SvgTexture>(game.Find(part).Get<SpriteRenderer>()!.Sprite!.Texture))];

    // The pictures as a window of half the screen's size has them made.
    private static RasterCache Cache(TestGame game)
    {
        var cache = RasterCache.Of(game.App.Content.Library);
        cache.WindowDensity = Scale;
        return cache;
    }
}
