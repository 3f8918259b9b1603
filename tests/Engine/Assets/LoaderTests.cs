/*
 * Loads small YAML files through a test game and checks either the objects that come out or the
 * faults that are thrown. A broken file ends in a ContentException, whose faults each carry a
 * message and a place made of file and line. The sound files show how extending, relative paths
 * and references between entries resolve. Each test builds its own game, so nothing loaded in one
 * is met by another.
 */
namespace Tamsel.Tests.Engine.Assets;

public sealed class LoaderTests
{
    [Theory]
    [InlineData("!Recipe\nday: Monday\negs: 2", 3, "has no 'egs'")]
    [InlineData("!Recipe\neggs: two", 2, "a whole number")]
    [InlineData("!Recipe\nday: 3", 2, "is not a DayOfWeek")]
    [InlineData("!Recipe\neggs: 1\neggs: 2", 3, "given twice")]
    [InlineData("!Recipe\nsides:\n  - !BakedRecipe {}", 3, "needs 'heat'")]
    [InlineData("!Recipe\nsides: [!Process {}]", 2, "not a kind of Recipe")]
    [InlineData("!Recipe\npicture: none.svg", 2, "no file 'none.svg'")]
    [InlineData("!Recipe\npicture: /showcase/bowl.svg#lid", 2, "no part 'lid'")]
    [InlineData("!Recipe\npicture: ../../secret.svg", 2, "out of the content folder")]
    [InlineData("!Recipe\nextends: bad.yaml", 2, "leads back")]
    [InlineData("!Recipe\neggs: 1\n  day: :", 3, "")]
    [InlineData("Probe:\n  friend: Nobody", 2, "no node 'Nobody'")]
    [InlineData("Probe:\n  onPoke: .Shout", 2, "public method")]
    [InlineData(
        "Probe: { friend: X }\nchildren: { A: { children: { X: {} } }, B: { children: { X: {} } } }",
        1,
        "could be"
    )]
    public void A_fault_names_its_file_and_line(string yaml, int line, string message)
    {
        using var game = TestGame.WithFiles(("bad.yaml", yaml));

        // Single also demands that one mistake brings no further faults in its wake.
        var fault = Assert.Single(
            Assert.Throws<ContentException>(() => game.App.Content.Load<object>("bad.yaml")).Faults
        );

        Assert.Equal(new Place("bad.yaml", line), fault.Place);
        Assert.Contains(message, fault.Message);
    }

    [Fact]
    public void Nesting_deeper_than_any_file_needs_is_one_fault_in_content_and_settings_alike()
    {
        const int Depth = 40_000;
        var nested = $"website:\n  {new string('[', Depth)}{new string(']', Depth)}";
        using var game = TestGame.WithFiles(("deep.yaml", nested));
        using var folder = new ScratchFolder();
        var settings = folder.Write("settings.yaml", nested);

        var content = Assert.Single(
            Assert.Throws<ContentException>(() => game.App.Content.Load<object>("deep.yaml")).Faults
        );
        var setting = Assert.Throws<ContentException>(() => HostSettings.Load(settings));

        Assert.Equal(new Place("deep.yaml", 2), content.Place);
        Assert.Contains("deeper", content.Message);
        Assert.StartsWith($"{settings}:2: ", setting.Message);
        Assert.DoesNotContain('\n', setting.Message);
    }

    [Fact]
    public void One_load_reports_every_fault_a_broken_picture_included()
    {
        using var game = TestGame.WithFiles(
            ("bad.yaml", "!Recipe\neggs: x\npicture: torn.svg\nsides: [{ day: Never }]"),
            ("torn.svg", "<svg viewBox='0 0 9 9'>\n<path</svg>")
        );

        var faults = Assert.Throws<ContentException>(() => game.App.Content.Load<Recipe>("bad.yaml")).Faults;

        Assert.Equal(["bad.yaml:2", "torn.svg:2", "bad.yaml:4"], faults.Select(fault => $"{fault.Place}"));
    }

    [Fact]
    public void A_file_extends_another_whose_paths_keep_their_meaning()
    {
        using var game = TestGame.WithFiles(
            (
                "showcase/pot.yaml",
                "SpriteRenderer: { sprite: bowl.svg#front, order: 1 }\nchildren: { Lid: {}, Spoon: {} }"
            ),
            ("big.yaml", "extends: showcase/pot.yaml\nSpriteRenderer: { order: 5 }\nchildren: { Lid: ~, Fork: {} }")
        );

        // The sprite path is resolved beside pot.yaml in showcase, though big.yaml lies outside
        // that folder. Order 5 replaces 1 while the sprite is inherited, the ~ removes Lid, and
        // Fork comes after the inherited Spoon.
        var pot = game.App.Content.Load<SpriteRenderer>("big.yaml").Instantiate();

        Assert.Equal(("bowl-front", 5), (pot.Sprite!.Name, pot.Order));
        Assert.Equal(["Spoon", "Fork"], pot.Node.Children.Select(child => child.Name));
    }

    [Fact]
    public void Records_in_files_are_shared_even_in_a_ring()
    {
        using var game = TestGame.WithFiles(
            (
                "menu.yaml",
                "!each:Recipe\npie: !BakedRecipe { heat: 9, sides: menu.yaml#jam }\njam: { sides: menu.yaml#pie }"
            )
        );

        // Pie names jam and jam names pie, so the load must meet a record that is still being read
        // and hand out that same instance.
        var pie = game.App.Content.Load<BakedRecipe>("menu.yaml#pie");

        Assert.Equal("jam", pie.Sides[0].AssetName);
        Assert.Same(pie, pie.Sides[0].Sides[0]);
    }
}
