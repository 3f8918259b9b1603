/*
 * Times scenes frame by frame in a real window, each beside a bare floor drawn in the same run,
 * and prints what they cost and hold. The command's action sets the static switches for notes and
 * tags, then goes one of two ways: Cook for a round of dishes, or Run for scenes. Run first
 * compares the engine with the floor, unless scenes are named, then opens, times and prints one
 * scene after another. Both ways gather faults and let Verbs.Conclude turn them into the exit
 * code.
 */
using System.CommandLine;
using Tamsel.Desktop.Windowing;
using Tamsel.Engine.Rendering;

namespace Tamsel.Workbench.Bench;

internal static class BenchVerb
{
    /// <summary>
    /// How many frames the floor, the nodes and each scene without a play of its own are timed for.
    /// </summary>
    private const int Frames = 400;

    // A played scene is timed until its play is over, and at most for a minute.
    private const int MostPlayedFrames = 3600;
    /// <summary>
    /// A limit for the plain nodes only; for the other scenes the ratio is printed and never counts
    /// as a fault. With a floor of 4 ms, nodes at 5 ms still pass and at 5.2 ms, 1.3 times, they
    /// fail.
    /// </summary>
    private const double MostTimesTheFloor = 1.25;
    /// <summary>
    /// A double, so that dividing bytes by it keeps the fraction: 2400 × 1080 pixels of four bytes
    /// are 10,368,000 bytes, printed as 9.9 MB.
    /// </summary>
    private const double Megabyte = 1 << 20;

    public static Command Create()
    {
        Argument<string[]> names = new("SCENE")
        {
            Description =
                "Time these, and not the floor and the usual list: a scene, FirstLaunch, Map, MapReturn (the map as a restaurant is left), a restaurant as Pizzeria, or a mechanic as Slice.",
        };
        Option<bool> game = new("--game") { Description = "Also time the map, a restaurant and every mechanic." };
        Option<bool> parts = new("--parts")
        {
            Description = "Then weigh the parts of each scene: what its nodes cost to draw, the dearest opened up.",
        };
        Option<bool> held = new("--held")
        {
            Description =
                "Also name the largest pictures that the cache held at each scene's highest frame, and whether anything drew them.",
        };
        Option<bool> textures = new("--textures")
        {
            Description =
                "With --held, also tell what made each texture that the graphics context holds at the highest frame, with the calls that led there; slow.",
        };
        Option<bool> purged = new("--purged")
        {
            Description =
                "Then, as each scene ends, let go of the context's unused textures, of its atlases, of the drawing library's caches, and trim the C library, saying what the process holds after each.",
        };
        Option<bool> touch = new("--touch")
        {
            Description = "Then see whether a dish's step shows the automatic player's first touch in the next frame.",
        };
        Option<int> dishes = new("--dishes")
        {
            HelpName = "N",
            Description =
                $"Instead, cook N dishes one after another, each chosen from its restaurant's table, and print what the process holds after each and in which step it held the most; then how it grew from dish {DishRound.FirstCounted} to dish N.",
        };
        Option<int> drawEvery = new("--draw-every")
        {
            HelpName = "N",
            DefaultValueFactory = _ => 1,
            Description = "With --dishes, draw one frame in N, for a quicker round.",
        };
        Option<string[]> only = new("--dish")
        {
            HelpName = "DISH",
            AllowMultipleArgumentsPerToken = true,
            Description = "With --dishes, cook only these dishes, in turn.",
        };
        Option<bool> steps = new("--steps")
        {
            Description = "With --dishes, also tell what the process holds as each step of a dish begins.",
        };
        Command verb = new("bench", "Time frames in the real window, and hold the engine against bare Skia.")
        {
            names,
            game,
            parts,
            held,
            textures,
            purged,
            touch,
            dishes,
            drawEvery,
            only,
            steps,
        };
        verb.SetAction(given =>
        {
            // Both switches are static and are set before any window opens. Tags started later
            // would put all the textures already there down to the first place that reports.
            Timings.NotesHeld = given.GetValue(held);
            if (given.GetValue(textures))
                CardTags.Start();
            // Without --dishes the value is 0, and that or a negative number leads to Run. Cook
            // receives neither the scene names nor the switches for parts, touch and purges.
            // Drawing every 0th frame would mean nothing, so the interval is raised to at least 1.
            return given.GetValue(dishes) is > 0 and var count
                ? Cook(count, Math.Max(1, given.GetValue(drawEvery)), given.GetValue(only) ?? [], given.GetValue(steps))
                : Run(
                    given.GetValue(names) ?? [],
                    given.GetValue(game),
                    given.GetValue(parts),
                    given.GetValue(touch),
                    given.GetValue(purged)
                );
        });
        return verb;
    }

    private static int Run(string[] names, bool withGame, bool withParts, bool withTouch, bool withPurges)
    {
        // All of the desktop, as a child sees the game: a window manager need not be there to make it full screen.
        using var window = GameWindow.Open(ScreenShape.Tablet, isFullscreen: false, new Logger(), shareOfDesktop: 1);
        var size = window.Begin().Size;
        Console.WriteLine($"{Frames} frames of {size.X} by {size.Y} pixels, drawn by {window.Painter}; times in ms.");
        Console.WriteLine(Timings.Heading);

        // The comparison belongs to the usual list. When scenes are named the list of faults
        // starts empty, and the floor is printed alone further down.
        var faults = names is [] ? CompareWithFloor(window) : [];
        // Names are looked up lazily, each as the loop reaches it.
        var scenes = names is [] ? BenchScene.All : names.Select(SceneNamed);
        using var floor = new Floor(size);
        if (names is not [])
            PrintBareLoop(window, floor);
        foreach (var scene in withGame ? scenes.Concat(GameScenes.All()) : scenes)
        {
            // Disposed at the end of each turn, so one scene's game is gone before the next is
            // opened.
            using var subject = new GameSubject(scene, window);
            // The results come in the order of the subjects: the floor first, then the scene. The
            // floor is measured anew for each scene, so the ratio sets side by side two medians
            // from the same run.
            var timings = Timings.Measure(window, scene.Play is null ? Frames : MostPlayedFrames, floor, subject);
            var (bare, timed) = (timings[0], timings[1]);
            Console.WriteLine(
                $"{timed}   {timed.MedianFrame / bare.MedianFrame:F2} times the floor, uncovered {subject.Uncovering.TotalSeconds:F2} s after opening, covered frames up to {Math.Max(subject.SlowestCovered, timed.SlowestHidden):F0} ms ({Math.Max(subject.SlowestLaterCovered, timed.SlowestHidden):F0} ms after the first), {timed.Worst}"
            );
            PrintKinds(timed);
            Console.WriteLine($"  in its seen frames, {timed.SeenCollections}");
            Console.WriteLine($"  drawn: {timed.Pixels}");
            // Printed only if both readings of the processor are there, since the one is meant to
            // be read against the other.
            if ((timed.Processor, bare.Processor) is ({ } spent, { } floorSpent))
                Console.WriteLine(
                    $"  spent: {spent.Process:F2} ms of the processor a frame in all threads and {spent.Thread:F2} in the one that draws; the floor beside it {floorSpent.Process:F2} and {floorSpent.Thread:F2}"
                );
            PrintHeld(timed.HeldAtPeak);
            if (timed.ContextAtPeak is { } context)
                Console.WriteLine($"    the context holds: {context}");
            // Comes after the figures above, because it lets go of the very caches that they
            // describe.
            if (withPurges)
                Purges.Print(subject.Game, window);
            if (withTouch)
                Console.WriteLine($"  {FirstTouch.Check(scene)}");
            if (withParts)
                new Parts(subject, window).Print();
            // An error that returns in frame after frame counts once for its scene.
            faults.AddRange(subject.Game.TakeErrors().Distinct());
        }
        return Verbs.Conclude(faults);
    }

    private static int Cook(int dishes, int drawEvery, string[] only, bool tellsSteps)
    {
        // Started ahead of the window, so that the opening of the window falls within the ledger's
        // time.
        DriverLedger.Start();
        using var window = GameWindow.Open(ScreenShape.Tablet, isFullscreen: false, new Logger(), shareOfDesktop: 1);
        var size = window.Begin().Size;
        Console.WriteLine(
            $"{dishes} dishes in {size.X} by {size.Y} pixels, drawn by {window.Painter}; one frame in {drawEvery} drawn."
        );
        return Verbs.Conclude(DishRound.Run(window, dishes, drawEvery, only, tellsSteps));
    }

    /// <summary>
    /// What the drawings of the pictures weigh, then one line for each of the largest pixels held, as
    /// "2400 × 1080   9.9 MB, on the card: scenes/transition/curtain.svg"; nothing where nothing was noted.
    /// </summary>
    public static void PrintHeld(RasterCache.Holding? holding)
    {
        // The pattern fails only on null, so holding.Value can be read from here on.
        if (holding is not var (largest, recorded, recordedBytes))
            return;

        Console.WriteLine(
            $"    kept runs: {holding.Value.KeptRuns / Megabyte:F1} MB; the drawings of {recorded} pictures: {recordedBytes / Megabyte:F1} MB; in memory, made ahead and never drawn {holding.Value.MadeAhead / Megabyte:F1} MB, also on the card {holding.Value.AlsoOnCard / Megabyte:F1} MB; the largest pixels:"
        );
        foreach (var (path, size, bytes, wasDrawn, isOnCard, isAlsoInMemory) in largest)
        {
            // Pixels that are not on the card are told as in memory, whatever the second flag
            // says.
            var where = (isOnCard, isAlsoInMemory) switch
            {
                (true, true) => "on the card and in memory",
                (true, false) => "on the card",
                _ => "in memory",
            };
            var drawn = wasDrawn ? "" : ", never drawn";
            Console.WriteLine(
                $"    {size.Width, 5} × {size.Height, -5} {bytes / Megabyte, 5:F1} MB, {where}{drawn}: {path}"
            );
        }
        PrintRuns(holding.Value.Runs);
    }

    /// <summary>One line for each kept run, as "1728 × 1080   7.1 MB, shown, masked, drawn 0 passes ago: Back".</summary>
    private static void PrintRuns(IReadOnlyList<KeptRuns.KeptRun> runs)
    {
        if (runs.Count > 0)
            Console.WriteLine("    the kept runs, each by its first item:");
        // The size in the example follows from its pixels: 1728 × 1080 at four bytes each are
        // 7,464,960 bytes, or 7.1 MB.
        foreach (var (first, isMasked, size, bytes, isKept, passesAgo) in runs)
        {
            var state = isKept ? "shown" : "drawn afresh";
            var masked = isMasked ? ", masked" : "";
            Console.WriteLine(
                $"    {size.Width, 5} × {size.Height, -5} {bytes / Megabyte, 5:F1} MB, {state}{masked}, drawn {passesAgo} passes ago: {first}"
            );
        }
    }

    /// <summary>
    /// The floor alone, before the scenes named: what the process holds as it draws without the game is what their
    /// highest frames are held against.
    /// </summary>
    private static void PrintBareLoop(GameWindow window, Floor floor)
    {
        // With the floor as the only subject, its timings are the first and only result.
        var bare = Timings.Measure(window, Frames, floor)[0];
        Console.WriteLine(bare);
        PrintKinds(bare);
    }

    /// <summary>
    /// Prints nothing where the kinds of memory were not read at the highest frame.
    /// </summary>
    private static void PrintKinds(Timings timings)
    {
        if (timings.KindsAtPeak is { } kinds)
            kinds.Print("at its highest", "  ");
    }

    /// <summary>
    /// The usual list goes first, then the game's own scenes. A name found in neither is not
    /// refused but opened as a scene of that name, through the curtain.
    /// </summary>
    private static BenchScene SceneNamed(string name) =>
        BenchScene.All.FirstOrDefault(scene => scene.Name == name)
        ?? GameScenes.Named(name)
        ?? BenchScene.Opening(name);

    /// <summary>
    /// Times the same turning sprites as nodes of the engine beside the floor, and returns the
    /// errors of that game together with any limit it broke. Run goes on adding the scenes' faults
    /// to this list.
    /// </summary>
    private static List<string> CompareWithFloor(GameWindow window)
    {
        using var floor = new Floor(window.Begin().Size);
        using var nodes = new GameSubject(TurningSprites.AsNodes, window);
        Timings.Settle(window, floor, nodes);
        var timings = Timings.Measure(window, Frames, floor, nodes);
        var (bare, engine) = (timings[0], timings[1]);
        var ratio = engine.MedianFrame / bare.MedianFrame;
        Console.WriteLine(bare);
        PrintKinds(bare);
        Console.WriteLine($"{engine}   {ratio:F2} times the floor");

        var faults = nodes.Game.TakeErrors();
        // Exactly 1.25 still passes.
        if (ratio > MostTimesTheFloor)
            faults.Add($"The nodes may cost at most {MostTimesTheFloor} times the floor.");
        // There is no allowance here: a single byte allocated in the timed frames is a fault.
        if (engine.BytesAllocated > 0)
            faults.Add("The nodes must allocate nothing in a frame.");
        return faults;
    }
}
