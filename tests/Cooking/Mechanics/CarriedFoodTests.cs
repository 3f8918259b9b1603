using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Mixing;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Workbench.Kitchen;

namespace Tamsel.Tests.Cooking.Mechanics;

/// <summary>What the child made in one step is the food that the next step starts from, in its colour and form.</summary>
public sealed class CarriedFoodTests
{
    private const int HueTolerance = 15;

    [Fact]
    public void The_sundae_is_heaped_with_three_scoops_of_the_whipped_mix_laid_in_any_order()
    {
        using var game = TestGame.AtStep("IceCream", MechanicType.Shapes);
        var mix = HueOf(MeanColour(Step<MixerData>(game, "IceCream", MechanicType.Mixer).OutputCanvas!));
        var step = (Shapes)game.Cook.AwaitStep()!;
        game.WaitUntil(() => step.IsReady);
        var scoops = game
            .App.Scenes.FindAll<ShapesSlot>()
            .Where(slot =>
                HueDistance(HueOf(MeanColour(slot.Node.Require<SpriteRenderer>().Sprite!)), mix) < HueTolerance
            )
            .ToList();
        Assert.Equal(3, scoops.Count);

        // The child takes the scoop off the shelf each time, and lays the heap from its front to its top.
        foreach (var slot in scoops.AsEnumerable().Reverse())
        {
            var entry = game
                .App.Scenes.FindAll<ShapesShelfItem>()
                .Single(item => item.Node.Active && item.KeyName!.Contains("scoop"))
                .Node;
            game.Finger.Drag(entry, to: slot.Node);
            game.Wait(1);
            Assert.NotNull(slot.Item);
        }
    }

    private static T Step<T>(TestGame game, string dish, MechanicType type)
        where T : MechanicData => (T)game.App.Content.Load<DishData>(DishFile.Find(dish)!.File).GetMechanic(type)!;

    /// <summary>The mean colour of a picture where it is opaque.</summary>
    private static Color MeanColour(Sprite picture)
    {
        var (sum, count) = (Vector3.Zero, 0);
        var texture = picture.Texture;
        for (var y = 0; y < texture.Height; y += 2)
        {
            for (var x = 0; x < texture.Width; x += 2)
            {
                if (texture.PixelAt(x, y) is { A: > 0.9f } pixel)
                    (sum, count) = (sum + new Vector3(pixel.R, pixel.G, pixel.B), count + 1);
            }
        }
        var mean = sum / Math.Max(count, 1);
        return new Color(mean.X, mean.Y, mean.Z);
    }

    /// <summary>The colour's hue in degrees, with red at 0.</summary>
    private static float HueOf(Color colour)
    {
        var max = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        var spread = max - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        if (spread <= 0)
            return 0;
        var sector =
            max == colour.R ? (colour.G - colour.B) / spread
            : max == colour.G ? 2 + (colour.B - colour.R) / spread
            : 4 + (colour.R - colour.G) / spread;
        return (sector * 60 + 360) % 360;
    }

    private static float HueDistance(float one, float other) =>
        MathF.Min(MathF.Abs(one - other), 360 - MathF.Abs(one - other));
}
