using System.Diagnostics;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Restaurant;
using Tamsel.Cooking.Services;
using Tamsel.Cooking.Session;
using Tamsel.Desktop.Windowing;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// One game in the window that cooks the restaurants' dishes one after another, each chosen from its restaurant's
/// table and cooked by the automatic players, as a child who goes on playing would. What the process holds after the
/// fifth dish and after the last tells whether memory keeps growing.
/// </summary>
internal sealed class DishRound : IDisposable
{
    public const int FirstCounted = 5;
    private const int WeighedByKindEvery = 10;

    private const int Megabyte = 1 << 20;
    private const float LongestChange = 60;
    private const float SettleSeconds = 1;

    private readonly GameWindow _window;
    private readonly HeadlessGame _game = new(new GameSetup { IsRealTime = true, KeepsRecords = false });
    private readonly List<string> _faults = [];
    private PackType _pack;
    private double _slowestDraw;
    private long _mostHeld;
    private string _mostHeldIn = "";
    private string? _step;
    private bool _isTableShown;
    private bool _isOpening;
    private bool _tellsSteps;
    private RasterCache.Holding? _picturesAtMost;
    private int _dish;
    private long _roundMost;
    private string? _roundRose;

    private DishRound(GameWindow window, int drawEvery)
    {
        _window = window;
        _game.Stepped += () =>
        {
            if (_game.App.Clock.Frame % drawEvery == 0)
                Draw();
            WeighFrame();
        };
    }

    public static string Heading =>
        "dish                   working MB   peak MB   managed MB   committed MB   pictures MB   textures MB   slowest ms   game s   most held";

    /// <summary>Cooks so many dishes, printing a line for each, and answers the faults.</summary>
    /// <param name="drawEvery">Draws one frame in so many, for a quicker round that still shows nearly every picture.</param>
    /// <param name="only">Cooks only the dishes of these names, in turn; all if none.</param>
    /// <param name="tellsSteps">Tells what the process holds as each step begins: what the step before it left.</param>
    public static List<string> Run(
        GameWindow window,
        int count,
        int drawEvery,
        IReadOnlyCollection<string> only,
        bool tellsSteps
    )
    {
        using var round = new DishRound(window, drawEvery) { _tellsSteps = tellsSteps };
        Console.WriteLine(Heading);
        var recipes = DishFile
            .All.Where(recipe => !recipe.IsFixture && (only.Count == 0 || only.Contains(recipe.Name)))
            .OrderBy(recipe => recipe.Pack)
            .ToList();
        if (recipes is [])
            return [$"no dish is named {string.Join(", ", only)}"];
        Memory? fifth = null;
        Memory? last = null;
        MemoryKinds? fifthKinds = null;
        MemoryKinds? lastKinds = null;
        DriverLedger.Account? fifthLedger = null;
        for (var index = 0; index < count && round._faults.Count == 0; index++)
        {
            var recipe = recipes[index % recipes.Count];
            (round._slowestDraw, round._mostHeld, round._picturesAtMost, round._dish) = (0, 0, null, index + 1);
            last = round.Cook(recipe);
            Console.WriteLine(
                $"{index + 1, 3} {recipe.Name, -18} {last}   {round._slowestDraw, 11:F1}   {round._game.App.Clock.RealNow, 6:F0}   {round._mostHeld / Megabyte} MB in {round._mostHeldIn}"
            );
            round.PrintRoundRose();
            BenchVerb.PrintHeld(round._picturesAtMost);
            if (DriverLedger.IsStarted)
                Console.WriteLine($"    {DriverLedger.Now()}");
            if (index + 1 == FirstCounted)
                fifth = last;
            if (IsWeighedByKind(index + 1, count))
                lastKinds = round.PrintKinds(fifthKinds);
            if (index + 1 == FirstCounted)
                (fifthKinds, fifthLedger) = (lastKinds, DriverLedger.Now());
        }
        if (fifth is not null && last is not null && count > FirstCounted)
            Console.WriteLine(Growth(fifth.Value, last.Value, count));
        if (fifthKinds is { } before && lastKinds is { } after && count > FirstCounted)
            Console.WriteLine(
                $"What grew: {after.GrowthSince(before)}; {CardLeftovers.Freed} images and surfaces on the card that nobody disposed were let go as they were found."
            );
        if (fifthLedger is { } asked && DriverLedger.IsStarted && count > FirstCounted)
        {
            var now = DriverLedger.Now();
            Console.WriteLine(
                $"Asked of the driver: {now.Since(asked)}{Beyond(now.Bytes - asked.Bytes, fifthKinds, lastKinds)}."
            );
            foreach (var aside in DriverLedger.Aside())
                Console.WriteLine($"  deleted where no context is current: {aside}");
        }
        if (count > FirstCounted)
            Purges.Print(round._game, window);
        round._faults.AddRange(round._game.TakeErrors().Distinct());
        return round._faults;
    }

    public void Dispose() => _game.Dispose();

    // The driver keeps the storage of textures among the C library's blocks with pages of their own: what those grew
    // by beyond what the driver was asked to hold is the driver's own, or another library's. A software driver that
    // rasterises on threads of its own frees a deleted texture that a frame it queued drew with only as it takes that
    // frame's place for another, as the next frames are flushed or shown, so the texture may outlive its deletion: at
    // the table after a dish, up to 20 MB of the textures that it held had been deleted, and none after some dishes;
    // none after any where it rasterised on the drawing thread alone. That comes and goes, and is no growth. Waiting
    // for the driver to finish all it queued does not let them go either: under each cover of a round of six dishes,
    // the process held the same to a tenth of a megabyte before the wait and after it and another trim of the C
    // library, as a queued frame that is done still holds what it drew with until its place is taken.
    private static string Beyond(long askedGrowth, MemoryKinds? before, MemoryKinds? after)
    {
        if (before?.CLibrary is not { } earlier || after?.CLibrary is not { } later)
            return "";

        var grown = later.InOwnPages - earlier.InOwnPages;
        var beyond = grown - askedGrowth;
        return $"; the C library's blocks with pages of their own grew {grown / Megabyte:+0;-0;0} MB, "
            + $"{beyond / Megabyte:+0;-0;0} MB beyond it";
    }

    private static string Growth(Memory fifth, Memory last, int count) =>
        $"From dish {FirstCounted} to dish {count}: working set {fifth.Working / Megabyte} → {last.Working / Megabyte} MB "
        + $"({Percent(fifth.Working, last.Working)}), peak {fifth.Peak / Megabyte} → {last.Peak / Megabyte} MB "
        + $"({Percent(fifth.Peak, last.Peak)}).";

    private static string Percent(long before, long after) => $"{(after - before) * 100.0 / before:+0;-0} %";

    // The fifth dish, every tenth after it and the last: where in the round a kind of memory grew, or only came and went.
    private static bool IsWeighedByKind(int dish, int count) =>
        dish == FirstCounted || dish == count || (dish > FirstCounted && dish % WeighedByKindEvery == 0);

    /// <summary>What the process holds by kind, at the table after a dish: what grew between two of them, and whose.</summary>
    private MemoryKinds PrintKinds(MemoryKinds? fifth)
    {
        var kinds = MemoryKinds.Now(_game, _window.Begin());
        kinds.Print("after it", "    ");
        if (fifth is { } since)
            Console.WriteLine($"    since dish {FirstCounted}: {kinds.GrowthSince(since)}");
        return kinds;
    }

    private void Draw()
    {
        var start = Stopwatch.GetTimestamp();
        _window.Begin().Draw(_game.App);
        _window.PresentTimed();
        if (!GameSubject.IsCoveredIn(_game))
            _slowestDraw = Math.Max(_slowestDraw, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>As a step begins, what the process holds: what the step before it left.</summary>
    private void TellStep(string step)
    {
        if (!_tellsSteps || step == _step)
            return;

        _step = step;
        var ledger = DriverLedger.IsStarted ? $"; {DriverLedger.Now()}" : "";
        var ownPages = NativeHeap.Usage() is { } heap
            ? $", the C library's blocks with pages of their own {heap.InOwnPages / Megabyte} MB"
            : "";
        Console.WriteLine(
            $"    {step} begins at {_game.App.Clock.RealNow:F0} s: working {Environment.WorkingSet / Megabyte} MB{ownPages}{ledger}"
        );
    }

    /// <summary>
    /// After the fifth dish, what the process holds by kind at the frame where it held more than ever before in the
    /// round: what raised the round's peak.
    /// </summary>
    private void NoteRoundRose(long held, string step)
    {
        if (held <= _roundMost)
            return;

        _roundMost = held;
        if (_dish <= FirstCounted)
            return;

        var kinds = MemoryKinds.Now(_game, _window.Begin());
        var making = RasterCache.Of(_game.App.Content.Library).IsBusy ? "still" : "not";
        _roundRose =
            $"    the round's most rose to {held / Megabyte} MB in {step}, {kinds}\n    natively: {kinds.Native()}"
            + $"\n    {OwnPagesUnaccounted(kinds) / (double)Megabyte:F1} MB of the blocks with pages of their own neither pictures in"
            + $" memory nor held by the context (the workers {making} making pictures); {AnonymousMappings.Told()}";
    }

    // The driver keeps the window's own framebuffer among them too, which the context does not count.
    private static long OwnPagesUnaccounted(MemoryKinds kinds) =>
        kinds.CLibrary is { } heap ? heap.InOwnPages - kinds.PicturesInMemory - kinds.ForCard : 0;

    private void PrintRoundRose()
    {
        if (_roundRose is null)
            return;

        Console.WriteLine(_roundRose);
        _roundRose = null;
    }

    /// <summary>Notes where in the dish the process held the most at the end of a frame: the step, or the restaurant.</summary>
    private void WeighFrame()
    {
        var held = Environment.WorkingSet;
        var controller = _game.App.Scenes.Find<GameController>();
        var step = controller?.CurrentMechanicData?.Type.ToString() ?? (controller is null ? InRestaurant() : "dish");
        TellStep(step);
        NoteRoundRose(held, step);
        if (held <= _mostHeld)
            return;

        var cache = RasterCache.Of(_game.App.Content.Library);
        var stage = _game.App.Get<Stage>();
        if (Timings.NotesHeld)
            _picturesAtMost = cache.Held(Timings.HeldNamed) with
            {
                KeptRuns = stage.KeptRunBytes,
                Runs = stage.KeptRuns,
            };
        var card = _window.Begin() as GlSurface;
        var (pictures, inMemory, textures) = (cache.Bytes, cache.BytesInMemory, card?.TextureBytes ?? 0);
        var (kept, forCard) = (stage.KeptRunBytes, card is null ? 0 : ContextHolding.BytesOf(card.Tell));
        _mostHeld = held;
        _mostHeldIn =
            $"{step} (pictures {pictures / Megabyte}, {inMemory / Megabyte} of them in memory, textures {textures / Megabyte}, kept runs {kept / Megabyte}, managed {GC.GetTotalMemory(false) / Megabyte} MB; for a card {forCard / Megabyte} MB)";
    }

    /// <summary>
    /// Which of the restaurant's moments a frame without a dish is in: the room opened as the round comes to its
    /// restaurant, the room coming in under the curtain as the dish is left, its table shown, or the curtain closing on
    /// it as the next dish loads.
    /// </summary>
    private string InRestaurant() =>
        _isOpening ? "restaurant, opened"
        : !SceneTransition.Instance.IsChanging ? "restaurant"
        : _isTableShown ? "restaurant, the next dish loading"
        : "restaurant, coming in";

    private Memory Cook(DishFile recipe)
    {
        try
        {
            OpenRestaurant(recipe.Pack);
            ChooseFromTable(recipe);
            new Cook(_game).Finish();
            AwaitTable();
        }
        catch (StuckException exception)
        {
            _faults.Add($"{recipe.Name}: {exception.Message}");
        }
        return Memory.Now(_game.App, _window.Begin());
    }

    /// <summary>Opens the dish's restaurant, as its door on the map would, unless its room is open already.</summary>
    private void OpenRestaurant(PackType pack)
    {
        if (pack == _pack)
            return;

        _pack = pack;
        _game.App.MakeCurrent();
        AppServices.Install();
        ControllerProgressData.GetInstance().SetCurrentPackType(pack);
        _isOpening = true;
        try
        {
            if (!_game.Open(nameof(State.CharacterScene)))
                throw new StuckException($"the restaurant {pack} does not open");
            AwaitTable();
        }
        finally
        {
            _isOpening = false;
        }
    }

    /// <summary>
    /// Taps the dish if the table shows it. One cooked before, or slid out of sight, is ordered as from the menu.
    /// </summary>
    private void ChooseFromTable(DishFile recipe)
    {
        var dish = _game.App.Scenes.Find<DishManager>()?.PlateOf(recipe.Type)?.Dish;
        if (dish is { IsCooked: false, IsInteractable: true } && IsOnScreen(dish.Node))
            _game.Finger.Tap(dish.Node);
        else
        {
            ControllerProgressData.GetInstance().SetCurrentDishType(recipe.Type);
            if (!_game.Open(nameof(State.GameScene)))
                throw new StuckException("the cooking scene does not open");
        }
        if (!_game.TryWaitUntil(() => _game.App.Scenes.Find<GameController>() is not null, LongestChange))
            throw new StuckException("a tap on the table does not begin the dish");
        _isTableShown = false;
    }

    private bool IsOnScreen(Node node)
    {
        var place = _game.OnScreen(node);
        var size = _game.App.Screen.Size;
        return place.X > 0 && place.Y > 0 && place.X < size.X && place.Y < size.Y;
    }

    private void AwaitTable()
    {
        if (
            !_game.TryWaitUntil(
                () =>
                    _game.App.Scenes.Find<GameMenuController>() is { CanBeginCook: true }
                    && !SceneTransition.Instance.IsChanging,
                LongestChange
            )
        )
            throw new StuckException("the restaurant's table does not come back");

        // The dish just cooked is unveiled, and the table settles.
        _isTableShown = true;
        _game.Wait(SettleSeconds);
    }

    /// <summary>What the process holds, and what of that the picture caches hold.</summary>
    private readonly record struct Memory(
        long Working,
        long Peak,
        long Managed,
        long Committed,
        long Pictures,
        long Textures
    )
    {
        public static Memory Now(App app, WindowSurface surface)
        {
            using var process = Process.GetCurrentProcess();
            return new(
                process.WorkingSet64,
                process.PeakWorkingSet64,
                GC.GetTotalMemory(forceFullCollection: false),
                GC.GetGCMemoryInfo().TotalCommittedBytes,
                RasterCache.Of(app.Content.Library).Bytes,
                (surface as GlSurface)?.TextureBytes ?? 0
            );
        }

        public override string ToString() =>
            $"{Working / Megabyte, 10} {Peak / Megabyte, 9} {Managed / Megabyte, 12} {Committed / Megabyte, 14} {Pictures / Megabyte, 13} {Textures / Megabyte, 13}";
    }
}
