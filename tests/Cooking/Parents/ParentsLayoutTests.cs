/*
 * Checks how the parents' page lays itself out on a tablet and a phone, lying and upright. The
 * tests that show the scene start in Open, which fixes the screen's shape and turn before the page
 * is built and returns once no Preloader is left. They then find nodes by name, reach other pages
 * through GoToPage, and compare world rectangles with Area and AssertWithin. Layout follows a
 * change only after some frames, so a test steps or waits between acting and measuring. The column
 * choice and the zigzag of blocks are tried without the scene, on bare numbers and on a small tree
 * of nodes.
 */
using Tamsel.Cooking.Parents;
using Tamsel.Cooking.Parents.Content;
using Tamsel.Cooking.Parents.Layout;
using Tamsel.Cooking.Parents.Pages;
using Tamsel.Toolkit.Alerts;
using Tamsel.Toolkit.MoreApps;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Tests.Cooking.Parents;

/// <summary>
/// Y grows upwards in the rectangles compared here: the higher of two stacked nodes is the one
/// whose Min.Y reaches the other's Max.Y.
/// </summary>
public sealed class ParentsLayoutTests : ServedTests
{
    /// <summary>
    /// In the rows for grid 0 the turn of the screen counts as well as the aspect: 2.0 gives three
    /// columns lying but two upright, while 1.5 upright still gives three.
    /// </summary>
    [Theory]
    [InlineData(1, 1.9f, true, 1)]
    [InlineData(1, 2.6f, true, 1)]
    [InlineData(3, 1.5f, true, 0)]
    [InlineData(3, 2.0f, false, 0)]
    [InlineData(2, 2.0f, true, 0)]
    public void The_grids_choose_their_columns(int columns, float aspect, bool isUpright, int grid)
    {
        // The second grid asks for two columns where the width holds two ideal cells, exactly or more.
        if (grid == 1)
            Assert.Equal((columns, 2), (Grid2in1Adjuster.ColumnsFor(799, 400), Grid2in1Adjuster.ColumnsFor(800, 400)));
        else
            Assert.Equal(columns, FlexibleGrid3in1Adjuster.ColumnsFor(aspect, isUpright));
    }

    /// <summary>
    /// The menu's width is rounded before it is compared, so the rows hold whole units. The lying
    /// rows end at the early return, and only the upright one goes on to open the menu and choose
    /// from it.
    /// </summary>
    [Theory]
    [InlineData("tablet", false, 216, false)]
    [InlineData("phone", false, 424, false)]
    [InlineData("phone", true, 432, true)]
    public void The_menu_stands_beside_the_page_lying_and_slides_over_it_upright(
        string screen,
        bool isUpright,
        float menuWidth,
        bool slides
    )
    {
        using var game = Open(screen, isUpright);
        var menu = game.Find<MenuAdjuster>();
        var page = Page(game);
        Assert.Equal((menuWidth, slides), (MathF.Round(menu.MenuWidth), menu.IsSliding));
        Assert.Equal(isUpright, game.Find("MenuTop").Active);
        // Upright, the menu's node is switched off until the Open button is tapped, and the bar
        // named MenuTop is there in its place.
        Assert.Equal(!isUpright, menu.Node.Active);
        Assert.Equal(screen == "tablet", page.Items[0].Node.Children.Single(child => child.Name == "SmallName").Active);
        var marker = page.Items[0].Node.Children.Single(child => child.Name == "Pointer").Require<Image>();
        // Only the tablet rounds all four corners of the marker. On a phone two of them are
        // square, whichever way the screen is turned.
        Assert.Equal(screen == "tablet" ? new Corners(19) : new Corners(19, 0, 0, 19), marker.Corners);
        AssertWithin(game.Find("Pages"), game.Find<CanvasScaler>().Node);
        if (!isUpright)
            return;

        game.Finger.Tap(game.Find("Open"));
        // The menu slides in over some frames, so its place is measured only after half a second.
        game.Wait(0.5f);
        Assert.True(menu.Node.Active, "menu");
        Assert.True(game.Find("Fade").Active, "fade");
        // The marker runs on under the name to the panel's edge, where the menu's viewport clips it.
        var (pointer, viewport) = (Area(page.Items[0].Node.Find("Pointer")!), Area(game.Find("Viewport")));
        // The marker has to begin inside the viewport, so that it is seen, yet end at its right
        // edge or past it, so that no gap shows there.
        Assert.InRange(pointer.Min.X, viewport.Min.X, viewport.Max.X);
        Assert.True(pointer.Max.X >= viewport.Max.X, $"{pointer} ends inside {viewport}");
        AssertWithin(game.Find("Viewport"), menu.Node);
        // One tap on an item has to do three things: show its page, put the menu away and take the
        // fade off the page.
        game.Finger.Tap(page.Items[1].Node.Find("Icon")!);
        game.Wait(0.5f);
        Assert.False(menu.Node.Active || game.Find("Fade").Active);
        Assert.True(page.Items[1].Page.Active);
    }

    [Fact]
    public void The_menu_scrolls_only_while_its_items_are_taller_than_its_room()
    {
        using var game = Open("tablet", isUpright: false);
        var menu = game.Find<MenuAdjuster>();
        var items = game.Find("Items");
        Assert.False(menu.Scrolls);

        // The last item is copied into the same parent four times, which makes the list taller
        // than the tablet's menu. The copies are kept in a list of their own, so they can be
        // destroyed later without walking over a changing list of children.
        var copies = Enumerable.Range(0, 4).Select(_ => items.Children[^1].Instantiate(items)).ToList();
        game.Step(3);
        Assert.True(menu.Scrolls);
        var last = copies[^1].Find("Icon")!;
        var before = Area(last).Min.Y;
        // The finger goes from the fifth item up to the first, which pushes the list up by about
        // four items and should bring the last copy into view.
        game.Finger.Drag(
            game.OnScreen(items.Children[4].Find("Icon")!),
            game.OnScreen(items.Children[0].Find("Icon")!)
        );
        game.Wait(0.5f);
        // The last argument is a tolerance: the item has to have moved by more than one unit, so
        // rounding alone does not pass for scrolling.
        Assert.NotEqual(before, Area(last).Min.Y, 1f);
        AssertWithin(last, game.Find("Viewport"));

        foreach (var copy in copies)
            copy.DestroyNow();
        game.Step(3);
        Assert.False(menu.Scrolls);
        // It is not enough that scrolling is off again. The list must also have come back from
        // where it was dragged to, or the first item would stay above the viewport with no way to
        // reach it.
        AssertWithin(items.Children[0].Find("Icon")!, game.Find("Viewport"));
    }

    [Theory]
    [InlineData("tablet", false)]
    [InlineData("phone", true)]
    public void The_cards_fit_the_page_and_stack_upright_on_a_phone(string screen, bool isStacked)
    {
        // The same flag serves as the turn of the screen and as the expected stacking, since the
        // only upright row is the phone's.
        using var game = Open(screen, isStacked, Setup);
        // The metadata is stored once the served version has been taken in. Measured sooner, the
        // cards could still hold the texts that the page brings along itself.
        game.WaitUntil(() => AppPrefs.GetString(AppSection.Parental, AppStorageKey.Meta).Length > 0);
        game.Step(3);
        var promo = game.Find("Intro");
        var (pictures, words) = (Area(promo.Find("Pictures")!), Area(promo.Find("Words")!));
        // Stacked, either part may be on top. Side by side, the pictures have to stand left of the
        // words. One unit of slack lets edges that touch count as apart.
        Assert.Equal(isStacked, pictures.Max.Y <= words.Min.Y + 1 || words.Max.Y <= pictures.Min.Y + 1);
        Assert.Equal(!isStacked, pictures.Max.X <= words.Min.X + 1);
        AssertWithin(promo.Find("Words")!, promo);
        // Only the sides are compared, because the page scrolls and a card may well reach past its
        // lower edge.
        AssertWithin(promo, game.Find("Pages"), vertically: false);

        if (isStacked)
        {
            game.Finger.Tap(game.Find("Open"));
            game.Wait(0.5f);
        }
        game.Finger.Tap(Page(game).Items[1].Node.Find("Icon")!);
        game.Wait(0.5f);
        Assert.True(Page(game).Items[1].Page.Active);
        var about = game.Find<AboutUsFiller>().Node.Find("Card")!;
        Assert.Equal(isStacked, about.Require<AdaptiveLayoutGroup>().IsVertical);
        AssertWithin(about.Find("Side")!, about);
        AssertWithin(about, game.Find("Pages"), vertically: false);
    }

    [Theory]
    [InlineData("tablet", false, 3)]
    [InlineData("phone", false, 3)]
    [InlineData("phone", true, 2)]
    public void The_downloads_grid_and_foot_follow_the_screen(string screen, bool isUpright, int columns)
    {
        // The downloads have to be listed before the scene opens, as the page fills its grid from
        // that content.
        using var game = Open(screen, isUpright, beforeOpening: ListDownloads);
        GoToPage(game, isUpright, page: 3);
        game.Step(3);

        var card = game.Find<DownloadsFiller>().Node.Find("Card")!;
        var items = card.Find("Items")!;
        Assert.Equal(columns, items.Require<GridLayout>().Columns);
        // ListDownloads makes one entry for each letter of "abcd", hence four. Counting active
        // children leaves out any that are switched off.
        Assert.Equal(4, items.Children.Count(child => child.Active));
        foreach (var item in items.Children)
            AssertWithin(item, card);

        var foot = card.Find("Foot")!;
        var (note, button) = (Area(foot.Find("Text")!), Area(foot.Find("DeleteAll")!));
        // The foot stacks only on an upright phone. The note then stands above the button, and
        // otherwise to its left.
        var isStacked = isUpright && screen == "phone";
        Assert.Equal(isStacked, foot.Require<AdaptiveLayoutGroup>().IsVertical);
        Assert.Equal(isStacked, note.Min.Y >= button.Max.Y - 1);
        Assert.Equal(!isStacked, note.Max.X <= button.Min.X + 1);
        AssertWithin(foot, card);
        AssertWithin(foot.Find("DeleteAll")!, card);

        // The finger taps a point on the screen, so the button must first be scrolled to where it
        // can be hit.
        ScrollInto(game, foot.Find("DeleteAll")!);
        game.Finger.Tap(foot.Find("DeleteAll")!);
        game.Step();
        // The tap only brings up an alert. That anything is deleted is not checked here.
        Assert.NotNull(AlertManager.Instance.Current);
    }

    [Theory]
    [InlineData("tablet", false, 2)]
    [InlineData("phone", false, 2)]
    [InlineData("phone", true, 1)]
    public void The_shelf_block_lists_its_apps_in_columns_that_fit_the_page(string screen, bool isUpright, int columns)
    {
        using var game = Open(screen, isUpright, Setup, LoadShelf);
        // The shelf's entries appear some time after the page does, so the grid is measured only
        // once more than one of them is active.
        game.WaitUntil(() => game.App.Scenes.FindAll<ShelfItem>().Count(item => item.Node.Active) > 1);
        game.Step(3);
        var shelf = game.Find<ShelfForParents>().Node;
        var grid = shelf.Find("AllGames")!;
        var layout = grid.Require<GridLayout>();
        Assert.Equal(columns, layout.Columns);
        // The cells share what the gaps leave over. A shelf 1000 wide with gaps of 20 would give
        // two columns of (1000 - 20) / 2 = 490, and a single column, having no gap, the full 1000.
        Assert.Equal((shelf.UiRect.Width - layout.Spacing.X * (columns - 1)) / columns, layout.CellSize.X, 0.5f);
        foreach (var entry in grid.Children.Where(child => child.Active))
            AssertWithin(entry, game.Find("Pages"), vertically: false);
    }

    [Fact]
    public void Blocks_zigzag_in_two_columns_when_wide_and_fold_back_into_reading_order()
    {
        // Blocks with even numbers are pictures and those with odd numbers are words. Each line
        // brings its own sixteen spaces and its line break, because the text is put in at the very
        // start of a line. With another indent the blocks would no longer be children of Left.
        var blocks = string.Concat(
            Enumerable
                .Range(0, 7)
                .Select(i =>
                    $"                {(i % 2 == 0 ? "ImageBlock" : "WordsBlock")}{i}: {{ UiRect: {{ size: [400, 300] }}, ColumnLayout: {{}} }}\n"
                )
        );
        using var game = TestGame.WithNodes(
            $$"""
            Page:
              Canvas: {}
              children:
                Viewport:
                  UiRect: { size: [2000, 1000] }
                  children:
                    Blocks:
                      UiRect: { size: [800, 1000] }
                      RowLayout: { controlsWidth: true, controlsHeight: true }
                      TwoOneColumnsAdjuster: { switchThreshold: 1000, leftContainer: Left, rightContainer: Right }
                      children:
                        Left:
                          UiRect: {}
                          ColumnLayout: { controlsHeight: true }
                          children:
            {{blocks}}            Right: { UiRect: {}, ColumnLayout: { controlsHeight: true } }
            """
        );
        game.Step(2);
        var adjuster = game.Find<TwoOneColumnsAdjuster>();
        string[] Names(string column) => [.. game.Find(column).Children.Select(child => child.Name[^1..])];
        // The blocks start 800 wide, below the threshold of 1000, so they are folded although
        // nothing has been resized yet.
        Assert.True(adjuster.IsFolded);

        game.Find("Blocks").UiRect.Width = 1200;
        game.Step(2);
        Assert.False(adjuster.IsFolded);
        // Blocks go in pairs, and each second pair swaps sides: 0 | 1, then 3 | 2, then 4 | 5, and
        // 6 alone on the right. Read downwards, that leaves 0, 3, 4 on the left and 1, 2, 5, 6 on
        // the right.
        Assert.Equal(["0", "3", "4"], Names("Left"));
        Assert.Equal(["1", "2", "5", "6"], Names("Right"));
        Assert.All(game.Find("Right").Children, block => Assert.Equal((0, 48, 448f), Spacing(block)));

        game.Find("Blocks").UiRect.Width = 900;
        game.Step(2);
        Assert.True(adjuster.IsFolded);
        // Folding has to merge the columns by number. Putting the right one under the left would
        // give 0, 3, 4, 1, 2, 5, 6.
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], Names("Left"));
        // The blocks are moved from one parent to the other, not copied or hidden, so the right
        // column is left with no children.
        Assert.Empty(game.Find("Right").Children);
        // Folded, place and number agree, so even places hold pictures and odd ones words.
        // Pictures have a set height and no padding, while words have padding and no height of
        // their own.
        foreach (var (place, block) in game.Find("Left").Children.Index())
            Assert.Equal(place % 2 == 0 ? (0, 0, 448f) : (32, 53, (float?)null), Spacing(block));
    }

    [Theory]
    [InlineData("tablet", false, false)]
    [InlineData("phone", false, true)]
    [InlineData("phone", true, true)]
    public void The_games_page_sets_pictures_and_words_side_by_side_and_folds_them_on_a_phone(
        string screen,
        bool isUpright,
        bool isFolded
    )
    {
        using var game = Open(screen, isUpright, Setup);
        game.WaitUntil(() => game.Find<SwipeableGallery>().Current is not null);
        // Going to another page and back switches this one off and on again, so the columns must
        // still be right after that.
        GoToPage(game, isUpright, page: 1);
        GoToPage(game, isUpright, page: 0);
        game.Step(3);

        var blocks = game.Find("Blocks");
        Assert.Equal(isFolded, blocks.Require<TwoOneColumnsAdjuster>().IsFolded);
        Node Of(string name) => blocks.Children.Single(column => column.Name == name);
        string[] Column(string name) => [.. Of(name).Children.Where(child => child.Active).Select(child => child.Name)];
        // These are three pairs in the same zigzag: in the second one the words go left and the
        // picture right. Folded, each picture is followed by its own words.
        Assert.Equal(
            isFolded
                ? ["ImageBlock1", "TextBlock1", "ImageBlock2", "TextBlock2", "ImageBlock3", "TextBlock3"]
                : ["ImageBlock1", "TextBlock2", "ImageBlock3"],
            Column("Left")
        );
        Assert.Equal(isFolded ? [] : ["TextBlock1", "ImageBlock2", "TextBlock3"], Column("Right"));

        // The second pair is measured because it is the swapped one: side by side, its words stand
        // left of its picture.
        var (pictures, words) = (Area(game.Find("ImageBlock2")), Area(game.Find("TextBlock2")));
        var isStacked = pictures.Max.Y <= words.Min.Y + 1 || words.Max.Y <= pictures.Min.Y + 1;
        Assert.Equal((isFolded, !isFolded), (isStacked, words.Max.X <= pictures.Min.X + 1));
        // Folded, the empty right column is switched off as well.
        Assert.Equal(!isFolded, Of("Right").Active);
        foreach (var block in Of("Left").Children.Concat(Of("Right").Children))
        {
            AssertWithin(block, blocks);
            foreach (var part in block.Children.Where(child => child.Active))
                AssertWithin(part, block);
        }
        AssertWithin(blocks, game.Find("Pages"), vertically: false);

        var gallery = HomeFiller.GalleryOf(game.Find("ImageBlock1"));
        var first = gallery.Current;
        game.Finger.Tap(gallery.Node.Find("Forward")!);
        game.Wait(0.5f);
        // The arrow has to work after the blocks have changed parents, so the gallery must show
        // another picture than before the tap.
        Assert.NotSame(first, gallery.Current);
    }

    [Theory]
    [InlineData("tablet", false)]
    [InlineData("phone", false)]
    [InlineData("phone", true)]
    public void Every_text_of_every_page_stays_on_its_card(string screen, bool isUpright)
    {
        // The served content and the shelf are both loaded, so the labels are measured with the
        // texts that arrive and not only with built-in ones.
        using var game = Open(screen, isUpright, Setup, LoadShelf);
        game.WaitUntil(() => AppPrefs.GetString(AppSection.Parental, AppStorageKey.Meta).Length > 0);
        foreach (var page in Enumerable.Range(0, Page(game).Items.Count))
        {
            GoToPage(game, isUpright, page);
            game.Step(3);
            // Labels under a switched-off node are passed over, because they are not shown.
            foreach (var card in Page(game).Items[page].Page.Children.Where(child => child.Active))
            foreach (var text in card.GetAllInChildren<Label>().Where(label => label.Node.IsActiveInScene))
                AssertWithin(text.Node, card, vertically: false);
        }
    }

    [Fact]
    public void A_page_of_its_own_ways_turns_the_screen_and_gives_the_game_its_way_back()
    {
        using var game = Open("phone", isUpright: false);
        // With both lying ways forbidden, only upright ones are left, so applying these settings
        // has to turn the phone.
        ForParentsSettings upright = new()
        {
            HasOwnOrientation = true,
            ForParentsSceneOrientation = new() { OrientationLeft = false, OrientationRight = false },
        };
        upright.ApplyOrientation();
        Assert.True(Screen.IsPortrait);
        upright.ResetOrientation();
        Assert.False(Screen.IsPortrait);

        // The same ways without HasOwnOrientation must change nothing: the flag decides, not the
        // list of ways.
        new ForParentsSettings { ForParentsSceneOrientation = upright.ForParentsSceneOrientation }.ApplyOrientation();
        Assert.False(Screen.IsPortrait);
    }

    private static ForParentsController Page(TestGame game) => game.Find<ForParentsController>();

    private static Rect Area(Node node) => node.UiRect.WorldArea;

    private static void AssertWithin(Node inner, Node outer, bool vertically = true)
    {
        // An edge may stand out by up to one unit, so an inner right edge at 100.6 still fits an
        // outer one at 100. Callers turn the vertical check off where the content may be taller
        // than its frame.
        var (a, b) = (Area(inner), Area(outer));
        Assert.True(a.Min.X >= b.Min.X - 1 && a.Max.X <= b.Max.X + 1, $"{inner.Name} {a} leaves {outer.Name} {b}");
        if (vertically)
            Assert.True(a.Min.Y >= b.Min.Y - 1 && a.Max.Y <= b.Max.Y + 1, $"{inner.Name} {a} leaves {outer.Name} {b}");
    }

    /// <summary>
    /// The height is null for a block without a LayoutItem, which keeps it apart from a height of
    /// zero.
    /// </summary>
    private static (float Top, float Bottom, float? Height) Spacing(Node block) =>
        (
            block.Require<StackLayout>().Padding.Top,
            block.Require<StackLayout>().Padding.Bottom,
            block.Get<LayoutItem>()?.PreferredHeight
        );

    /// <summary>Taps the menu's item of a page, opening the menu first where it slides.</summary>
    private static void GoToPage(TestGame game, bool isUpright, int page)
    {
        // The flag must be the one the game was opened with: only an upright screen has the Open
        // button to tap, and without that tap the menu's items are out of reach. Pages count from
        // zero in the menu's order.
        if (isUpright)
        {
            game.Finger.Tap(game.Find("Open"));
            game.Wait(0.5f);
        }
        game.Finger.Tap(Page(game).Items[page].Node.Find("Icon")!);
        game.Wait(0.5f);
        Assert.True(Page(game).Items[page].Page.Active);
    }

    /// <summary>Pushes the page up, as a parent does, until the node stands inside it.</summary>
    private static void ScrollInto(TestGame game, Node node)
    {
        // Each drag runs from a quarter of the page's height below its middle to a quarter above.
        // Five at most are made, so a page that does not scroll ends in the failing check below
        // and not in an endless loop.
        var pages = game.Find("Pages");
        for (var push = 0; push < 5 && Area(node).Min.Y < Area(pages).Min.Y; push++)
        {
            var middle = game.OnScreen(pages);
            var reach = Area(pages).Height / 4;
            game.Finger.Drag(middle with { Y = middle.Y - reach }, middle with { Y = middle.Y + reach });
            game.Wait(0.5f);
        }
        AssertWithin(node, pages);
    }

    /// <summary>Lets the shelf's list and pictures arrive before the page asks for them.</summary>
    private static void LoadShelf(TestGame game)
    {
        new Node("ShelfData").Add<ShelfData>();
        // The shelf's list comes in its own time, so this wait has a limit of sixty seconds. The
        // second after it is for the pictures, which the count does not show.
        game.WaitUntil(() => ShelfData.ShelfRotationLogic().Count > 1, seconds: 60);
        game.Wait(1);
    }

    private static void ListDownloads(TestGame game)
    {
        // One sprite serves all four entries, since only their number and places matter. The keys
        // are the single letters.
        var icon = game.App.Content.Load<Sprite>("ui/button-back.svg");
        game.App.Content.Load<DownloadsContent>("scenes/parents/downloads-content.yaml")
            .SetPageContent("", "", [.. "abcd".Select(key => new DownloadsIcon { Key = $"{key}", Icon = icon })]);
    }

    private TestGame Open(
        string screen,
        bool isUpright,
        GameSetup? setup = null,
        Action<TestGame>? beforeOpening = null
    )
    {
        // A screen name that is not known fails the test here, before a game is made. The caller
        // owns the returned game and has to dispose of it.
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        var game = new TestGame((setup ?? new GameSetup()) with { Screen = shape });
        // The turn comes before the scene is opened, so the page is built for it from the start.
        // The caller's own preparation runs in between, with the app running but no page yet.
        game.App.Screen.Turn(isUpright);
        beforeOpening?.Invoke(game);
        game.Open(ForParentsController.SceneName);
        game.WaitUntil(() => game.App.Scenes.Find<Preloader>() is null);
        return game;
    }
}
