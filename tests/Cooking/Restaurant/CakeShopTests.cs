/*
 * Checks the cakes in two places: the stored photograph and the bakery table. One test finishes a
 * cake in the game, then samples a single pixel of that dish's picture file. The other enters a
 * bakery round and looks at the plates laid out there.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Engine.UI;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class CakeShopTests
{
    /// <summary>The stand's stem, under the middle of every cake, in the photograph's rows from the bottom.</summary>
    private const int StemX = 512;

    private const int StemY = 200;
    private const float Tolerance = 0.03f;

    private static readonly Color s_stem = Color.Parse("8FDACB");

    [Theory]
    [InlineData(DishType.ChocolateCake)] // stacked on the stand
    [InlineData(DishType.UnicornCake)] // iced on a sponge that stands on it
    public void A_cake_stands_on_its_stand_in_its_photograph(DishType cake)
    {
        using var game = TestGame.AtDish(cake.ToString());
        game.Cook.Finish();

        var photograph = PixelTexture.Decode("photograph", DataFiles.ReadBytes(DishPicture.FileOf(cake))!)!;
        var seen = photograph.PixelAt(StemX, StemY);
        // Alpha is compared along with the colours, so a transparent pixel fails too; each channel
        // must by itself stay within the tolerance.
        float[] apart = [seen.R - s_stem.R, seen.G - s_stem.G, seen.B - s_stem.B, seen.A - s_stem.A];
        Assert.True(
            apart.All(part => MathF.Abs(part) < Tolerance),
            $"The photograph shows {seen} at the stand's stem."
        );
    }

    [Fact]
    public void Every_cake_comes_to_the_table_on_its_own_stand_with_no_plate_under_it()
    {
        using var game = new TestGame().Enter(PackType.Bakery, DishType.ChocolateCake);

        var plates = game.Table.Plates;
        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(8, plates.Count);
        Assert.All(plates, plate => Assert.False(plate.Node.Child("Plate")!.Require<Image>().Enabled, plate.Node.Name));
    }
}
