namespace Tamsel.Tests.Engine.Assets;

public sealed class LoadAheadTests
{
    private const int Pages = 8;

    // Long enough that no frame's share holds more than a few of them.
    private static readonly TimeSpan PageTime = ContentStore.FrameShare / 2;

    // The frames in which pages were read, one entry a page.
    private static readonly List<int> s_readInFrames = [];
    private static int s_bookFrame;

    [Fact]
    public void In_a_window_a_scene_of_slow_records_comes_in_over_frames_and_reads_each_once()
    {
        using var game = TestGame.WithFiles(new GameSetup { IsRealTime = true }, SlowScene());
        s_readInFrames.Clear();

        FramesToEnter(game, "Slow");

        Assert.Equal(Pages, s_readInFrames.Count);
        var frames = s_readInFrames.Distinct().Count();
        Assert.True(frames > Pages / 3, $"The pages were read in {frames} frames.");
        var shelf = Assert.IsType<Shelf>(game.App.Scenes.Find<Shelf>());
        Assert.Same(game.App.Content.Load<SlowPage>("pages/3.yaml"), shelf.Pages[3]);
    }

    [Fact]
    public void A_scene_read_ahead_enters_with_the_records_already_read()
    {
        using var game = TestGame.WithFiles(new GameSetup { IsRealTime = true }, SlowScene());
        game.App.MakeCurrent();
        s_readInFrames.Clear();
        var template = game.App.Scenes.LoadTemplateAsync("Slow");
        game.WaitUntil(() => template.IsCompleted);
        Assert.Equal(Pages, s_readInFrames.Count);

        FramesToEnter(game, "Slow");

        Assert.Equal(Pages, s_readInFrames.Count);
    }

    [Fact]
    public void Loads_that_overlap_share_one_frame_between_them()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            [.. SlowScene("Slow", "pages"), .. SlowScene("Other", "others")]
        );
        game.App.MakeCurrent();
        s_readInFrames.Clear();

        var both = Task.WhenAll(game.App.Scenes.LoadTemplateAsync("Slow"), game.App.Scenes.LoadTemplateAsync("Other"));
        game.WaitUntil(() => both.IsCompleted);

        Assert.Equal(2 * Pages, s_readInFrames.Count);
        var most = s_readInFrames.CountBy(frame => frame).Max(pages => pages.Value);
        Assert.True(most * PageTime <= ContentStore.FrameShare + PageTime, $"One frame read {most} pages.");
    }

    [Fact]
    public async Task The_record_that_a_load_asks_for_waits_for_a_frame_whose_share_is_left()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            [("book.yaml", $"!SlowBook {{ pages: [{Paths("pages")}] }}"), .. PageFiles("pages")]
        );
        game.App.MakeCurrent();
        s_readInFrames.Clear();

        var book = game.App.Content.LoadAsync<SlowBook>("book.yaml");
        game.WaitUntil(() => book.IsCompleted);

        Assert.Equal(Pages, (await book).Pages.Count);
        var pagesWithTheBook = s_readInFrames.Count(frame => frame == s_bookFrame);
        Assert.True(pagesWithTheBook <= 1, $"The book was made in a frame that read {pagesWithTheBook} pages.");
    }

    [Fact]
    public void A_record_named_where_any_object_may_stand_is_read_ahead_by_its_tag()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            [
                ("Loose.scene.yaml", $"children: {{ Shelf: {{ LooseShelf: {{ things: [{Paths("pages")}] }} }} }}"),
                .. PageFiles("pages"),
            ]
        );
        s_readInFrames.Clear();

        FramesToEnter(game, "Loose");

        Assert.Equal(Pages, s_readInFrames.Count);
        Assert.True(s_readInFrames.Distinct().Count() > 1, "Every page was read in the frame that made the scene.");
    }

    [Fact]
    public void Without_a_window_loading_ahead_costs_no_frame()
    {
        using var game = TestGame.WithFiles(
            SlowScene().Append(("Bare.scene.yaml", "children: { Shelf: {} }")).ToArray()
        );

        Assert.Equal(FramesToEnter(game, "Bare"), FramesToEnter(game, "Slow"));
    }

    [Fact]
    public void A_fault_in_a_file_loaded_ahead_is_reported_by_the_scene_with_its_place()
    {
        using var game = TestGame.WithFiles(
            new GameSetup { IsRealTime = true },
            ("Torn.scene.yaml", "children: { Shelf: { Shelf: { pages: [good.yaml, bad.yaml] } } }"),
            ("good.yaml", "!SlowPage {}"),
            ("bad.yaml", "!SlowPage\nturns: many")
        );

        Assert.False(game.Open("Torn"));

        game.ExpectError("bad.yaml:2");
        Assert.Null(game.App.Scenes.Find<Shelf>());
    }

    private static (string Path, string Text)[] SlowScene(string scene = "Slow", string folder = "pages") =>
        [
            ($"{scene}.scene.yaml", $"children: {{ Shelf: {{ Shelf: {{ pages: [{Paths(folder)}] }} }} }}"),
            .. PageFiles(folder),
        ];

    private static IEnumerable<(string Path, string Text)> PageFiles(string folder) =>
        Enumerable.Range(0, Pages).Select(page => ($"{folder}/{page}.yaml", "!SlowPage {}"));

    private static string Paths(string folder) =>
        string.Join(", ", Enumerable.Range(0, Pages).Select(page => $"{folder}/{page}.yaml"));

    private static int FramesToEnter(TestGame game, string scene)
    {
        game.App.MakeCurrent();
        var entered = game.App.Scenes.Load(scene).Entered;
        var frames = 0;
        game.WaitUntil(() =>
        {
            frames++;
            return entered.IsCompleted;
        });
        Assert.True(entered.Result);
        return frames;
    }

    private sealed class SlowPage : DataAsset
    {
        public int Turns { get; set; }

        protected internal override void OnLoaded()
        {
            Thread.Sleep(PageTime);
            s_readInFrames.Add(App.Current.Clock.Frame);
        }
    }

    // A whole frame's share of work of its own, once its pages are read.
    private sealed class SlowBook : DataAsset
    {
        public List<SlowPage> Pages { get; set; } = [];

        protected internal override void OnLoaded()
        {
            Thread.Sleep(ContentStore.FrameShare);
            s_bookFrame = App.Current.Clock.Frame;
        }
    }

    private sealed class Shelf : Component
    {
        [Authored]
        public List<SlowPage> Pages = [];
    }

    private sealed class LooseShelf : Component
    {
        [Authored]
        public List<object> Things = [];
    }
}
