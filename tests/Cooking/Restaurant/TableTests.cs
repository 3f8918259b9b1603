/*
 * Looks at how the table lays out its dishes and what each of them shows. A full table is an
 * endless row that swipes turn, while a short one stays centred and does not move. Other tests
 * write a photograph, a restaurant file or a manifest before entering, because the room is built
 * from them on the way in, and then read the plates, the icons and the menu entries. Places are
 * compared either in the world or, through OnScreen, in pixels.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Restaurant;

public sealed class TableTests
{
    [Theory]
    [InlineData(1440, 700)]
    [InlineData(2160, -700)]
    public void The_table_goes_round_without_a_gap_and_keeps_its_order(int width, float swipe)
    {
        using var game = new TestGame(new GameSetup { Screen = ScreenShape.Tablet with { Width = width } });
        var plates = game.Enter(PackType.Sweets).Table.Plates;
        var (start, seen) = (new Vector2(width / 2f, 150), new HashSet<TableDishPlate>());
        // Runs after each step, so order and cover must hold during the drags and not just once
        // the row has come to rest.
        game.Stepped += () =>
        {
            var row = plates.OrderBy(plate => plate.Node.XY.X).ToList();
            // The row may start at any plate, so it is cut at the first plate and its halves are
            // swapped. With plates A B C D, a row of C D A B gives A B and then C D.
            Assert.Equal(
                plates,
                [.. row.SkipWhile(plate => plate != plates[0]), .. row.TakeWhile(plate => plate != plates[0])]
            );
            // The outermost plates must reach to within 220 pixels of the screen's edges or
            // beyond, so neither side shows a gap.
            Assert.True(game.OnScreen(row[0].Node).X < 220 && game.OnScreen(row[^1].Node).X > width - 220);
            seen.UnionWith(plates.Where(plate => MathF.Abs(plate.Node.XY.X) < 2));
        };

        for (var i = 0; i < 12; i++)
            game.Finger.Drag(start, start + new Vector2(swipe, 0), 0.2f);

        // Every plate has come within 2 units of the middle, so the row went all the way round.
        Assert.Equal(plates.Count, seen.Count);
        // None of the drags may be taken for a tap that begins cooking.
        Assert.Equal(DishType.None, Dining.Progress.GetCurrentDishType());
    }

    [Fact]
    public void Held_upright_the_room_shows_whole_across_the_width_and_its_cloth_still_turns_the_table()
    {
        using var game = new TestGame(new GameSetup { Screen = ScreenShape.Phone });
        // Turned before entering, so the room is laid out for an upright screen from the start.
        game.App.Screen.Turn(toPortrait: true);
        var plates = game.Enter(PackType.Sweets).Table.Plates;
        var screen = game.App.Screen.Size;
        var (room, cloth) = (OnScreen(game, "Wall"), OnScreen(game, "Cloth"));

        // The wall overhangs the screen at both sides and ends inside it above and below.
        Assert.True(room.Min.X < 0 && room.Max.X > screen.X && room.Min.Y > 0 && room.Max.Y < screen.Y);
        Assert.Equal(room.Min.Y, cloth.Min.Y, 1);
        // A unit of the room is as much of the world as on a lying screen, so what flies there keeps its size by it.
        Assert.Equal(Camera.DefaultHalfHeight / 540, game.Find("Canvas").WorldScale.X, 0.0001f);
        // A button has to lie on the part of the wall that the screen shows, not in the bands
        // above or below it.
        foreach (var button in new[] { "Home", "MenuButton", "VisitorsButton" })
            Assert.True(room.Within(new(Vector2.Zero, screen)).Contains(game.OnScreen(game.Find(button))), button);

        var row = plates.Select(plate => game.OnScreen(plate.Node).X).Where(x => x > 0).Order().ToList();
        // The finger goes down halfway between the two leftmost plates on screen and 30 pixels
        // above the cloth's lower edge, to touch the cloth and not a dish.
        var (start, first) = (new Vector2((row[0] + row[1]) / 2, cloth.Min.Y + 30), plates[0].Node.XY.X);
        game.Finger.Drag(start, start + new Vector2(-500, 0), 0.2f);
        game.Wait(1);
        Assert.True(MathF.Abs(plates[0].Node.XY.X - first) > 1, "The cloth does not turn the table.");
    }

    [Theory]
    [InlineData("tablet", 0)]
    [InlineData("tablet", 1)]
    [InlineData("tablet", 2)]
    [InlineData("tablet", 3)]
    [InlineData("phone", 1)]
    [InlineData("phone", 3)]
    public void A_short_table_stands_whole_and_still_in_the_middle_in_its_order(string screen, int dishes)
    {
        string[] playroom = ["DogWaffle", "MonsterCookies", "CandyCrown"];
        // Taking 0 leaves the previews empty, which must give a table without plates and not an
        // error.
        var previews = string.Join(", ", playroom.Take(dishes).Select(dish => $"{dish}: dishes/{dish}/icon.svg"));
        var shape = screen == "phone" ? ScreenShape.Phone : ScreenShape.Tablet;
        using var game = TestGame
            .WithFiles(
                new GameSetup { Screen = shape },
                (
                    "restaurants/Kids/restaurant.yaml",
                    "!CharScenePackData\ngameMenuEventSettings: [{ backgroundSprite: room.svg, tableSprite: table.svg }]\n"
                        + $"customTablePlate: plate.svg\npreviews: {{ {previews} }}"
                )
            )
            .Enter(PackType.Kids);
        var plates = game.Table.Plates;
        Assert.Equal(dishes, plates.Count);
        AssertWholeInTheMiddle();

        // The same swipe that would turn a full table must leave this one where it was.
        game.Finger.Drag(new Vector2(400, 150), new Vector2(1200, 150));
        game.Wait(1);
        AssertWholeInTheMiddle();

        void AssertWholeInTheMiddle()
        {
            var row = plates.Select(plate => OnScreen(game, plate.LayoutRect)).ToList();
            Assert.Equal(row, row.OrderBy(area => area.Min.X));
            Assert.All(row, area => Assert.True(area.Min.X >= 0 && area.Max.X <= shape.Width, $"{area} is cut"));
            // An empty table has no first plate to measure. With one dish, first and last are the
            // same and its own centre is checked.
            if (dishes > 0)
                Assert.Equal(shape.Width / 2f, (row[0].Min.X + row[^1].Max.X) / 2, 1f);
        }
    }

    /// <summary>
    /// The last column is the width of the picture kept: the 40 pixels of red come out as 44, while
    /// 900 are brought down to 512.
    /// </summary>
    [Theory]
    [InlineData(128, 40, 20, 44)]
    [InlineData(1024, 900, 450, 512)]
    public void A_photograph_is_trimmed_to_fill_its_plate_and_kept_no_finer_than_a_plate_shows(
        int side,
        int width,
        int height,
        int kept
    )
    {
        using var game = new TestGame();
        // Written before entering, so the photograph is there when the dish is put on its plate.
        Dining.Photograph(DishType.Gingerbread, side, width, height);
        var dish = game.Enter(PackType.Sweets, DishType.Gingerbread).Fetch(DishType.Gingerbread);

        var (picture, middle) = (game.Picture(), game.OnScreen(dish.Node));
        // Red at the middle and 130 pixels to either side shows that the clear surround was cut
        // away and the dish enlarged; untrimmed, it sits in a corner of its square.
        Assert.All([-130, 0, 130], x => Assert.Equal(Dining.Red, picture.PixelAt((int)middle.X + x, (int)middle.Y)));
        Assert.Equal(kept, dish.Icon.Sprite!.PixelSize.X);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("outdated")]
    public void Without_a_usable_photograph_a_cooked_dish_shows_its_icon(string fault)
    {
        // Only the outdated case asks for version 1. With 0, the other two fail for their own
        // reason and not for their version.
        var version = fault == "outdated" ? 1 : 0;
        using var game = InRoom($"requiredSnapshotVersion: {version}\npreviews: {{ Sushi: dishes/Sushi/icon.svg }}");
        if (fault == "damaged")
            DataFiles.Write(DishPicture.FileOf(DishType.Sushi), "not a picture");
        else if (fault == "outdated")
            Dining.Photograph(DishType.Sushi);

        var dish = game.Enter(PackType.Sushi, DishType.Sushi).Dish(DishType.Sushi);

        // A lost photograph costs the dish only its picture: it still counts as cooked and can be
        // lifted.
        Assert.True(dish is { IsPickupable: true, Icon: { Material: null, Sprite.Name: "icon" } });
    }

    [Fact]
    public void The_menu_puts_the_new_dishes_first_the_latest_at_the_front_marked_new_and_ticks_the_cooked_ones()
    {
        const string Manifest =
            "!DishManifest\npacks: [{ packType: Sweets, dishes: [{ dishType: Croisant, isNew: true }, "
            + "{ dishType: Donut, isNew: true }] }]";
        using var game = TestGame.WithFiles((DishManifest.Address, Manifest));
        // The history is stored before entering and lists no new dishes, so both in the manifest
        // are still unseen.
        Prefs.SetString("DishHistory_JSON", """{"versions":[{"Version":"0","NewDishes":[]}]}""");

        game.Enter(PackType.Sweets, DishType.Pancakes);
        var entries = game.Find("PopupDishes").GetAllInChildren<DishGameMenu>(includeInactive: true);
        bool Shows(DishGameMenu entry, string mark) => entry.Node.Child(mark)!.Active;

        // Donut stands last in the manifest and comes first here: among new dishes the order is
        // turned round, and the others follow.
        Assert.Equal(["Donut", "Croisant", "Pancakes"], entries.Take(3).Select(entry => entry.Node.Name));
        Assert.Equal([true, true, false], entries.Take(3).Select(entry => Shows(entry, "New")));
        Assert.Equal(["Pancakes"], entries.Where(entry => Shows(entry, "Done")).Select(entry => $"{entry.DishType}"));
    }

    [Fact]
    public void A_new_dish_leads_the_table_and_the_menu_until_it_has_been_seen()
    {
        const string Manifest =
            "!DishManifest\npacks: [{ packType: Sweets, dishes: [{ dishType: Donut, isNew: true }] }]";
        using var game = TestGame.WithFiles((DishManifest.Address, Manifest));
        Prefs.SetString("DishHistory_JSON", """{"versions":[{"Version":"0","NewDishes":[]}]}""");

        var plate = game.Enter(PackType.Sweets).Table.PlateOf(DishType.Donut)!;
        // A place of 0 along x is the middle of the table, rounded to allow for a small offset.
        Assert.Equal((0, true), (MathF.Round(plate.Node.XY.X), plate.Node.Child("New")!.Active));
        Assert.Equal("Donut", game.Find("PopupDishes").GetInChildren<DishGameMenu>(includeInactive: true)!.Node.Name);

        // Entering a second time in the same game is enough: the first visit counts as having seen
        // the dish, so the mark is gone.
        Assert.False(game.Enter(PackType.Sweets).Table.PlateOf(DishType.Donut)!.Node.Child("New")!.Active);
    }

    /// <summary>
    /// The yaml passed in is added at the top level of the file, so its lines must start without
    /// indentation.
    /// </summary>
    private static TestGame InRoom(string yaml) =>
        TestGame.WithFiles(
            (
                "restaurants/Sushi/restaurant.yaml",
                $"!CharScenePackData\ngameMenuEventSettings: [{{ backgroundSprite: room.svg }}]\n{yaml}"
            )
        );

    private static Rect OnScreen(TestGame game, string node) => OnScreen(game, game.Find(node).UiRect);

    /// <summary>
    /// Takes two opposite corners of the area in the world to pixels and spans the rectangle
    /// between them.
    /// </summary>
    private static Rect OnScreen(TestGame game, UiRect rect)
    {
        var area = rect.WorldArea;
        return Rect.Between(game.OnScreen(area.Min), game.OnScreen(area.Max));
    }
}
