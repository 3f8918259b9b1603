using System.Diagnostics;
using Tamsel.Cooking.Hub;
using Tamsel.Cooking.Hub.MainScene;
using Tamsel.Cooking.Session;
using Tamsel.Desktop.Windowing;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

internal sealed class GameSubject : IBenchSubject, IDisposable
{
    /// <summary>
    /// Arranges the scene as the game in a window would: the window's pictures are made ahead by workers, and every
    /// frame under a curtain or the loading overlay is drawn, so that a picture is first shown where the game shows it.
    /// </summary>
    public GameSubject(BenchScene scene, GameWindow window)
    {
        Name = scene.Name;
        _play = scene.Play;

        StartAfresh(Game, () => Draw(window.Begin()));
        var last = Stopwatch.GetTimestamp();
        void DrawCovered()
        {
            if (IsCovered)
            {
                Draw(window.Begin());
                window.PresentTimed();
                var frame = Stopwatch.GetElapsedTime(last).TotalMilliseconds;
                SlowestLaterCovered = SlowestCovered > 0 ? Math.Max(SlowestLaterCovered, frame) : 0;
                SlowestCovered = Math.Max(SlowestCovered, frame);
            }
            last = Stopwatch.GetTimestamp();
        }

        Game.Stepped += DrawCovered;
        var start = Stopwatch.GetTimestamp();
        scene.Arrange(Game);
        Uncovering = Stopwatch.GetElapsedTime(start);
        Game.Stepped -= DrawCovered;

        // From here every frame is drawn and timed.
        Game.IsShownInWindow = true;
    }

    private readonly Func<HeadlessGame, bool>? _play;
    private bool _isOver;

    public string Name { get; }

    public int WarmUpFrames => _play is null ? Timings.WarmUpFrames : 0;

    public bool IsSeen => _play is null || !IsCovered;

    public bool IsOver => _isOver;

    /// <summary>From opening the scene to its first uncovered frame.</summary>
    public TimeSpan Uncovering { get; }

    /// <summary>The longest that a curtain or the loading overlay stood still, in milliseconds.</summary>
    public double SlowestCovered { get; private set; }

    /// <summary>The same, leaving out the first covered frame, in which a scene that is opened directly is built.</summary>
    public double SlowestLaterCovered { get; private set; }

    public HeadlessGame Game { get; } = new(new GameSetup { IsRealTime = true, KeepsRecords = false });

    private bool IsCovered => IsCoveredIn(Game);

    /// <summary>Whether a curtain, the loading overlay or the cooking scene's blinds hide the game from a child.</summary>
    public static bool IsCoveredIn(HeadlessGame game) =>
        SceneTransition.Existing is { IsChanging: true }
        || game.App.Scenes.Find<Preloader>() is { IsShown: true }
        || game.App.Scenes.Find<GameController>() is { IsUncovered: false };

    /// <summary>
    /// The game changes scenes behind a cover that gives back what the last one needed; a subject starts as that scene
    /// would, rather than beside the garbage of the game timed before it. It is given back before the subject's first
    /// frame: asked of the game, the collection came at the end of its first step, and the card let go in the draw
    /// after, which a scene shown from its first frame, as the first launch, timed as seen.
    /// </summary>
    /// <param name="draw">Draws a frame untimed: the first tells the pictures how fine the window is, as the launch
    /// screen does in the game, and the last lets go of what the card kept for the game timed before.</param>
    internal static void StartAfresh(HeadlessGame game, Action draw)
    {
        Housekeeping.GiveBackMemory();
        game.App.Get<Stage>().ForgetLeftOnCard();
        for (var frame = 0; frame < Stage.FramesBeforeForgetting; frame++)
            draw();
    }

    public void Step()
    {
        if (_play is null)
            Game.Step();
        else
            _isOver = !_play(Game);
    }

    public void Draw(WindowSurface surface) => surface.Draw(Game.App);

    public void Dispose() => Game.Dispose();
}
