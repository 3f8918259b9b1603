using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class CakeShopTests
{
    /// <summary>The stand's stem, under the middle of every cake, in the photograph's rows from the bottom.</summary>
    private const int StemX = 512;

    private const int StemY = 200;
    private const float Tolerance = 0.03f;

    /// <summary>The colour of the stand's stem.</summary>
    private static readonly Color s_stand = new(0x8F / 255f, 0xDA / 255f, 0xCB / 255f);

    [Theory]
    [InlineData(DishType.ChocolateCake)] // stacked on the stand
    [InlineData(DishType.UnicornCake)] // iced on a sponge that stands on it
    public void A_cake_stands_on_its_stand_in_its_photograph(DishType cake)
    {
        using var game = TestGame.AtDish(cake.ToString());
        game.Cook.Finish();

        var photograph = PixelTexture.Decode("photograph", DataFiles.ReadBytes(DishPicture.FileOf(cake))!)!;
        var stem = photograph.PixelAt(StemX, StemY);
        Assert.True(
            stem.A > 1 - Tolerance
                && MathF.Abs(stem.R - s_stand.R) < Tolerance
                && MathF.Abs(stem.G - s_stand.G) < Tolerance
                && MathF.Abs(stem.B - s_stand.B) < Tolerance,
            $"The photograph shows {stem} where the stand's stem is."
        );
    }
}
