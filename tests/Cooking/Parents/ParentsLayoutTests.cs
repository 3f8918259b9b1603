using Tamsel.Cooking.Parents;
using Tamsel.Cooking.Parents.Layout;
using Tamsel.Cooking.Parents.Pages;
using Tamsel.Toolkit.Storage;
using Tamsel.Toolkit.UIKit;

namespace Tamsel.Tests.Cooking.Parents;

public sealed class ParentsLayoutTests : ServedTests
{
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
        Assert.Equal(!isUpright, menu.Node.Active);
        Assert.Equal(screen == "tablet", page.Items[0].Node.Children.Single(child => child.Name == "SmallName").Active);
        AssertWithin(game.Find("Pages"), game.Find<CanvasScaler>().Node);
        if (!isUpright)
            return;

        game.Finger.Tap(game.Find("Open"));
        game.Wait(0.5f);
        Assert.True(menu.Node.Active, "menu");
        Assert.True(game.Find("Fade").Active, "fade");
        AssertWithin(page.Items[0].Node.Find("Pointer")!, menu.Node);
        game.Finger.Tap(page.Items[1].Node.Find("Icon")!);
        game.Wait(0.5f);
        Assert.False(menu.Node.Active || game.Find("Fade").Active);
        Assert.True(page.Items[1].Page.Active);
    }

    [Theory]
    [InlineData("tablet", false)]
    [InlineData("phone", true)]
    public void The_cards_fit_the_page_and_stack_upright_on_a_phone(string screen, bool isStacked)
    {
        using var game = Open(screen, isStacked, Setup);
        game.WaitUntil(() => AppPrefs.GetString(AppSection.Parental, AppStorageKey.Meta).Length > 0);
        game.Step(3);
        var promo = game.Find("Promo1");
        var (pictures, words) = (Area(promo.Find("Pictures")!), Area(promo.Find("Words")!));
        Assert.Equal(isStacked, pictures.Max.Y <= words.Min.Y + 1 || words.Max.Y <= pictures.Min.Y + 1);
        Assert.Equal(!isStacked, pictures.Max.X <= words.Min.X + 1);
        AssertWithin(promo.Find("Words")!, promo);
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

    [Fact]
    public void A_page_of_its_own_ways_turns_the_screen_and_gives_the_game_its_way_back()
    {
        using var game = Open("phone", isUpright: false);
        ForParentsSettings upright = new()
        {
            HasOwnOrientation = true,
            ForParentsSceneOrientation = new() { OrientationLeft = false, OrientationRight = false },
        };
        upright.ApplyOrientation();
        Assert.True(Screen.IsPortrait);
        upright.ResetOrientation();
        Assert.False(Screen.IsPortrait);

        new ForParentsSettings { ForParentsSceneOrientation = upright.ForParentsSceneOrientation }.ApplyOrientation();
        Assert.False(Screen.IsPortrait);
    }

    private static ForParentsController Page(TestGame game) => game.Find<ForParentsController>();

    private static Rect Area(Node node) => node.UiRect.WorldArea;

    private static void AssertWithin(Node inner, Node outer, bool vertically = true)
    {
        var (a, b) = (Area(inner), Area(outer));
        Assert.True(a.Min.X >= b.Min.X - 1 && a.Max.X <= b.Max.X + 1, $"{inner.Name} {a} leaves {outer.Name} {b}");
        if (vertically)
            Assert.True(a.Min.Y >= b.Min.Y - 1 && a.Max.Y <= b.Max.Y + 1, $"{inner.Name} {a} leaves {outer.Name} {b}");
    }

    private TestGame Open(string screen, bool isUpright, GameSetup? setup = null)
    {
        Assert.True(ScreenShape.TryParse(screen, out var shape));
        var game = new TestGame((setup ?? new GameSetup()) with { Screen = shape });
        game.App.Screen.Turn(isUpright);
        game.Open(ForParentsController.SceneName);
        game.WaitUntil(() => game.App.Scenes.Find<Preloader>() is null);
        return game;
    }
}
