/*
 * Checks that the data of the tap step and of the carry step resolve a shape and a colour to the
 * same dumpling picture. One block of mappings is written under two typed keys of a test file,
 * each key is loaded as its own class, and both lookups must give the same name or null.
 */
using Tamsel.Cooking.Mechanics.Crushing;
using Tamsel.Cooking.Mechanics.Topping;

namespace Tamsel.Tests.Cooking.Mechanics.Shared;

public sealed class DumplingPicturesTests
{
    /// <summary>
    /// A picture's name joins the sheet's file name and the id after the hash, so #crescent-pink is
    /// expected as dumplings-crescent-pink.
    /// </summary>
    private const string Sheet = "/restaurants/Sushi/dishes/Dumplings/dumplings.svg";

    // Authored alike for the step that folds the dumplings and the step that carries them: a second Crescent and a
    // second pink come after the first ones, and one colour is left without an id.
    private static readonly string Mappings = $$"""
        shapeMappings:
          - shapeId: Crescent
            colorMappings:
              - { colorTypeId: Pink, dumplingSprite: {{Sheet}}#crescent-pink }
              - { colorTypeId: Pink, dumplingSprite: {{Sheet}}#crescent-green }
              - { dumplingSprite: {{Sheet}}#crescent-yellow }
          - shapeId: Crescent
            colorMappings:
              - { colorTypeId: Teal, dumplingSprite: {{Sheet}}#crescent-teal }
          - shapeId: Purse
            colorMappings:
              - { colorTypeId: Green, dumplingSprite: {{Sheet}}#purse-green }
        """;

    /// <summary>
    /// A null colour finds the entry without an id. Teal gives null because it stands only under
    /// the second Crescent and the search ends at the first.
    /// </summary>
    [Theory]
    [InlineData("Crescent", "Pink", "dumplings-crescent-pink")]
    [InlineData("Purse", "Green", "dumplings-purse-green")]
    [InlineData("Crescent", null, "dumplings-crescent-yellow")]
    [InlineData("Crescent", "Teal", null)]
    [InlineData("Crescent", "pink", null)]
    [InlineData("crescent", "Pink", null)]
    [InlineData("Flower", "Pink", null)]
    [InlineData(null, "Pink", null)]
    public void Both_dumpling_steps_find_the_first_picture_of_exactly_that_shape_and_colour(
        string? shape,
        string? colour,
        string? picture
    )
    {
        // The template indents only the first line of the block, so the later ones get their two
        // spaces here.
        var indented = Mappings.Replace("\n", "\n  ");
        using var game = TestGame.WithFiles(
            (
                "pictures.yaml",
                $"tap: !TapConversionMechanicData\n  {indented}\ncarry: !TransferMechanicData\n  {indented}"
            )
        );
        var tap = game.App.Content.Load<TapConversionMechanicData>("pictures.yaml#tap");
        var carry = game.App.Content.Load<TransferMechanicData>("pictures.yaml#carry");

        Assert.Equal(picture, tap.GetDumplingSprite(shape, colour)?.Name);
        Assert.Equal(picture, carry.GetDumplingSprite(shape, colour)?.Name);
    }
}
