/*
 * Plays one dish from its buffet step to the end and checks that the colour given by three bowls
 * shows in the later stages. The path runs from the session data through the icon on the shelf,
 * the skin of the rolls and the cup in the pack to the photograph, whose pixels are counted. The
 * steps must be played in this order, since results of AwaitStep are cast to the type expected at
 * that point.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Dough;
using Tamsel.Cooking.Mechanics.Placing;
using Tamsel.Cooking.Mechanics.Unwrapping;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Mechanics.Placing;

/// <summary>The rolled ice cream, whose every later step shows the colour that the child's bowls gave.</summary>
public sealed class BuffetColourTests
{
    /// <summary>
    /// Limit for the red, green and blue differences added together, not for each channel: 0.02 in
    /// all three makes 0.06 and fails.
    /// </summary>
    private const float Near = 0.05f;

    [Theory]
    [InlineData("kiwi", "kiwi", "banana", BuffetResultColor.Green, "pistachio", "DDF2CA", "FFD4DF")]
    [InlineData("strawberry", "banana", "strawberry", BuffetResultColor.Pink, "strawberry", "FFD4DF", "DDF2CA")]
    public void The_bowls_chosen_at_the_buffet_colour_the_spread_the_rolls_the_cup_and_the_photograph(
        string first,
        string second,
        string third,
        BuffetResultColor color,
        string skin,
        string rollColour,
        string otherColour
    )
    {
        using var game = TestGame.AtStep(DishType.RolledIceCream, MechanicType.Buffet);
        var buffet = game.Find<Buffet>();
        game.WaitUntil(() => buffet.IsReady);
        Place(game, first, "Left");
        Place(game, second, "Middle");
        Place(game, third, "Right");
        game.WaitUntil(() => buffet.HasEnded, seconds: 3);
        Assert.Equal(color, game.Cook.Session.SessionData.SelectedBuffetColor);
        // Sprite names carry the colour in lower case, so Green is looked for as mix-jug-green and
        // rolls-green.
        var name = color.ToString().ToLowerInvariant();

        game.Cook.PlayStep();
        game.Cook.AwaitStep();
        Assert.Equal($"mix-jug-{name}", game.Find("Shelf").Find("Icon")!.Require<SpriteRenderer>().Sprite!.Name);
        game.Cook.PlayStep();

        var rolls = (IceCreamRolls)game.Cook.AwaitStep()!;
        Assert.All(rolls.RollsView.Lanes, lane => Assert.Equal(skin, lane.SkeletonView!.Skin));
        game.Cook.PlayStep();

        var pack = (OpenPack)game.Cook.AwaitStep()!;
        var cup = pack.BackgroundNoise!.GetAllInChildren<OpenPackBuffetColorSpawner>().Single().SpawnedInstance!;
        Assert.Equal($"rolls-{name}", cup.Require<SpriteRenderer>().Sprite!.Name);
        game.Cook.Finish();

        var photograph = PixelTexture.Decode(
            "photograph",
            DataFiles.ReadBytes(DishPicture.FileOf(DishType.RolledIceCream))!
        )!;
        var (made, other) = (Share(photograph, rollColour), Share(photograph, otherColour));
        // The wanted colour must cover over 0.5% of the samples and the other less than a
        // twentieth of that: with made at 0.02, other must stay below 0.001.
        Assert.True(
            made > 0.005f && other < made / 20,
            $"{rollColour} covers {made} of the photograph, {otherColour} {other}"
        );
    }

    private static void Place(TestGame game, string bowl, string slot)
    {
        var buffet = game.Find<Buffet>();
        // The same bowl can be asked for twice, as kiwi is in the first case, so one that already
        // lies in a slot is passed over.
        var item = buffet.Items.First(item => item.Ingredient.Name == bowl && !item.IsInSlot);
        game.Finger.Drag(item.Node, buffet.Slots.Single(place => place.Node.Name == slot).Node);
        game.Wait(0.4f);
    }

    /// <summary>How much of the picture is of nearly that colour.</summary>
    private static float Share(Texture picture, string colour)
    {
        var wanted = Color.Parse(colour);
        var (count, all) = (0, 0);
        // Takes every second pixel in both directions, about a quarter of the picture. The total
        // counts samples and not pixels, so the result is still a share.
        for (var y = 0; y < picture.Height; y += 2)
        for (var x = 0; x < picture.Width; x += 2, all++)
        {
            var pixel = picture.PixelAt(x, y);
            if (
                pixel.A > 0.9f
                && Math.Abs(pixel.R - wanted.R) + Math.Abs(pixel.G - wanted.G) + Math.Abs(pixel.B - wanted.B) < Near
            )
                count++;
        }
        return (float)count / all;
    }
}
