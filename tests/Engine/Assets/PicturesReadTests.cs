/*
 * Checks that records loaded within a picture tally can tell which pictures they named, directly,
 * through nested entries or through other files.
 */
namespace Tamsel.Tests.Engine.Assets;

public sealed class PicturesReadTests
{
    [Fact]
    public void Each_entry_of_a_record_knows_the_pictures_that_it_named_also_through_the_files_that_it_refers_to()
    {
        using var game = TestGame.WithFiles(
            ("side.yaml", "!Recipe\npicture: /showcase/bowl.svg"),
            (
                "meal.yaml",
                "!Recipe\npicture: /showcase/pancakes.svg\n"
                    + "sides: [{ picture: /showcase/dumpling.svg }, side.yaml, { sides: [side.yaml] }, {}]"
            ),
            ("supper.yaml", "!Recipe\nsides: [side.yaml]")
        );
        var content = game.App.Content;
        string[] Named(object record) => [.. content.PicturesReadWith(record).Select(picture => picture.Name).Order()];

        // Read outside a tally, a record keeps nothing.
        Assert.Empty(Named(content.Load<Recipe>("side.yaml")));
        // Already read without a tally, the side would otherwise be met again with no pictures
        // noted.
        content.Forget("side.yaml");

        // The side is read once, by the meal's second entry; its third, and the supper, meet it read already.
        Recipe meal,
            supper;
        using (content.TallyPictures())
            (meal, supper) = (content.Load<Recipe>("meal.yaml"), content.Load<Recipe>("supper.yaml"));

        Assert.Equal(
            [
                ["dumpling"],
                ["bowl"],
                ["bowl"],
                [],
            ],
            meal.Sides.Select(Named)
        );
        // The bowl is reached through two of the sides but listed once.
        Assert.Equal(["bowl", "dumpling", "pancakes"], Named(meal));
        // The supper names no picture itself and finds the side already read, so the side's
        // pictures must be passed on from the shared record.
        Assert.Equal(["bowl"], Named(supper));
        Assert.Empty(Named(new Recipe()));
    }
}
