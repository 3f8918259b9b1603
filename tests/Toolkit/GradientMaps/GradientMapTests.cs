/*
 * Checks gradient maps: the ranges of their numbers, the baking of a gradient into a texture, and
 * the materials they give to sprites and rigs. Tests open the Toolkit scene through InScene,
 * change a component and read the result. New textures and materials are read after a further
 * step, while numbers held to their range, and the material handed back on switching off, are read
 * at once.
 */
using SkiaSharp;
using Tamsel.Toolkit.GradientMaps;

namespace Tamsel.Tests.Toolkit.GradientMaps;

public sealed class GradientMapTests
{
    /// <summary>
    /// Each case goes past one end of a range and expects that end back, so 8 becomes 16 and 4096
    /// becomes 1024.
    /// </summary>
    [Theory]
    [InlineData(nameof(GradientMap.Resolution), 8, 16)]
    [InlineData(nameof(GradientMap.Resolution), 4096, 1024)]
    [InlineData(nameof(GradientMap.Blend), 1.5f, 1)]
    [InlineData(nameof(GradientMap.Luminosity), -3, -1)]
    [InlineData(nameof(GradientMap.Contrast), 5, 2)]
    public void Each_number_is_kept_within_its_range(string property, float given, float kept)
    {
        using var game = InScene();
        var map = game.Find("Warm").Require<SpriteGradientMap>();
        switch (property)
        {
            case nameof(GradientMap.Resolution):
                map.Resolution = (int)given;
                Assert.Equal(kept, map.Resolution);
                break;
            case nameof(GradientMap.Blend):
                map.Blend = given;
                Assert.Equal(kept, map.Blend);
                break;
            case nameof(GradientMap.Luminosity):
                map.Luminosity = given;
                Assert.Equal(kept, map.Luminosity);
                break;
            // Contrast is the default branch, so a case for a further property needs a branch of
            // its own, or its number would land in Contrast.
            default:
                map.Contrast = given;
                Assert.Equal(kept, map.Contrast);
                break;
        }
    }

    [Fact]
    public void A_bake_runs_from_the_gradients_first_colour_to_its_last()
    {
        using var game = InScene();

        var texture = GradientMapUtils.GradientToTexture(GradientMapUtils.CreateDefaultGradient(), 256, null)!;
        using var pixels = SKBitmap.Decode(texture.EncodePng());

        Assert.Equal(("GradientMapTexture", 256, 1), (texture.Name, pixels.Width, pixels.Height));
        // The default gradient rises from 0 to 255 over 256 pixels, so the red of a pixel equals
        // its position, as at 128.
        Assert.Equal(
            (0, 255, 128),
            (pixels.GetPixel(0, 0).Red, pixels.GetPixel(255, 0).Red, pixels.GetPixel(128, 0).Red)
        );

        // A texture is handed back only where it already shows the gradient at that width.
        var same = GradientMapUtils.CreateDefaultGradient();
        // The gradient passed here is a second object with the same keys, so the match goes by
        // content and not by reference.
        Assert.Same(texture, GradientMapUtils.GradientToTexture(same, 256, texture));
        var warm = GradientMapUtils.GradientToTexture(GradientMapUtils.CreateWarmGradient(), 256, texture)!;
        Assert.NotSame(texture, warm);
        using var warmPixels = SKBitmap.Decode(warm.EncodePng());
        // The warm gradient starts at a red of 51, or 0.2 of 255, where the default one starts at
        // 0. The pixels are thus new, and not just the object.
        Assert.Equal(51, warmPixels.GetPixel(0, 0).Red);
    }

    [Fact]
    public void The_texture_stays_for_new_numbers_and_is_baked_anew_for_a_new_resolution_or_changed_keys()
    {
        using var game = InScene();
        var map = game.Find("Warm").Require<SpriteGradientMap>();
        var first = map.GradientTexture;

        map.Blend = 0.5f;
        game.Step();
        Assert.Same(first, map.GradientTexture);
        // Blend reaches the material as a number of its own, which is why the texture can stay.
        Assert.Equal(0.5f, game.Find("Warm").Require<SpriteRenderer>().Material!.GetFloat("_Blend"));

        map.Resolution = 64;
        game.Step();
        Assert.Equal(64, map.GradientTexture!.Width);

        // Keys changed where the gradient stands are baked once the component is told.
        map.Gradient!.Colors[0] = new Color(0, 1, 0);
        map.SetDirty();
        game.Step();
        using var pixels = SKBitmap.Decode(map.GradientTexture!.EncodePng());
        Assert.Equal(255, pixels.GetPixel(0, 0).Green);
    }

    [Fact]
    public void A_rig_gets_a_gradient_material_for_each_it_draws_with_and_its_own_back_when_switched_off()
    {
        using var game = InScene();
        var (rig, map) = (game.Find("Cool").Require<Rig>(), game.Find("Cool").Require<SkeletonGradientMap>());
        var first = rig.Material;
        var other = new Material("grey") { Name = "other" };

        // The material is swapped while the map is switched on, so the next step has to notice it
        // and wrap the new one, whose name the wrapper carries.
        rig.Material = other;
        game.Step();
        Assert.Equal("other (GradientMap)", rig.Material!.Name);
        Assert.Equal(SkeletonGradientMap.SkeletonMode.SkeletalAnimation, map.Mode);

        map.Enabled = false;
        // No step is needed for the way back, and what returns is the material set last, not the
        // one the scene began with.
        Assert.Same(other, rig.Material);
        map.Enabled = true;
        game.Step();
        // Switching on again must wrap the present material, so the wrapper made for the earlier
        // one may not come back.
        Assert.NotSame(first, rig.Material);
        Assert.Equal("other (GradientMap)", rig.Material!.Name);
    }

    private static TestGame InScene()
    {
        var game = TestGame.InScene("Toolkit");
        game.Step();
        return game;
    }
}
