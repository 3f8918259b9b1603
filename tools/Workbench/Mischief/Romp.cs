using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Mischief;

/// <summary>
/// One game in a toddler's hands, from a first launch or from inside a dish. After each burst a calmer child must still
/// be able to finish the step or leave the scene. The seed and the dish decide everything.
/// </summary>
public sealed class Romp
{
    private const float LongestBurst = 8;
    private const float LongestCalm = 6;
    private const float SettleSeconds = 1.5f;
    private const float TownSeconds = 180;
    private const int MostTriesToLeave = 150;
    private const int MostTriesToStay = 5;
    private const int TapsPerBack = 6;

    private static readonly ScreenShape[] Screens =
    [
        ScreenShape.Tablet,
        ScreenShape.Phone,
        ScreenShape.Tablet with
        {
            Width = 1440,
        },
    ];

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly Toddler _toddler;

    private Romp(HeadlessGame game, Random random)
    {
        (_game, _random) = (game, random);
        _toddler = new Toddler(game, random);
    }

    private Scene Scene => _game.App.Scenes.Active;

    /// <summary>
    /// Plays one game. A toddler who quits the game from the town has it started again on what it saved, as a child
    /// would, until the town has been played for its time.
    /// </summary>
    /// <param name="dish">Null for a first launch.</param>
    /// <param name="pictureFolder">Where the last frame of a failure goes.</param>
    public static RompReport Run(int seed, DishFile? dish, string? pictureFolder = null)
    {
        using var data = new ScratchFolder();
        var (random, seconds, launches) = (new Random(seed), 0f, 0);
        List<string> faults = [];
        while (true)
        {
            var setup = new GameSetup
            {
                Seed = seed + launches++,
                Screen = Screens[(uint)seed % Screens.Length],
                DataFolder = data.Path,
            };
            using var game = new HeadlessGame(setup);
            faults.AddRange(Play(new Romp(game, random), dish, TownSeconds - seconds));
            faults.AddRange(game.TakeErrors().Distinct());
            seconds += game.App.Clock.RealNow;
            if (faults.Count > 0 && pictureFolder is not null)
                game.SavePicture(Path.Combine(pictureFolder, $"{dish?.Name ?? "launch"}-{seed}.png"), scale: 0.5f);
            if (faults.Count > 0 || dish is not null || !game.App.IsQuitRequested || seconds >= TownSeconds)
                return new RompReport(seed, dish?.Name, seconds, faults);
        }
    }

    private static List<string> Play(Romp romp, DishFile? dish, float townSeconds)
    {
        try
        {
            romp.Play(dish, townSeconds);
            return [];
        }
        catch (StuckException exception)
        {
            return [$"dead end: {exception.Message}"];
        }
        catch (Exception exception)
        {
            // A game that throws past its frame loop must not take the other games of the run with it.
            return [$"the game broke: {exception}"];
        }
    }

    private void Play(DishFile? dish, float townSeconds)
    {
        if (dish is not null)
        {
            CookWildly(new Cook(_game, dish));
            LeaveScene();
            return;
        }

        _game.Open(Game.FirstScene);
        while (_game.App.Clock.RealNow < townSeconds && !_game.App.IsQuitRequested)
        {
            Burst();
            if (_game.App.Scenes.Find<GameController>() is not null)
                CookWildly(new Cook(_game));
            else
                LeaveScene();
        }
    }

    private void CookWildly(Cook cook)
    {
        bool IsGone() => cook.Session.IsDestroyed || cook.Session.IsStopped || cook.IsFinished;
        bool HasLeft() => _game.TryWaitUntil(IsGone, SettleSeconds);

        while (!IsGone())
        {
            cook.PlayFor(_random.NextSingle() * LongestCalm);
            Burst();
            if (HasLeft())
                break;

            StayIfAsked(cook);
            if (HasLeft())
                break;

            if (cook.AwaitStep() is null)
                cook.Finish();
            else
                cook.PlayStep();
        }
        if (!_game.TryWaitUntil(() => cook.Session.IsDestroyed))
            throw new StuckException("the cooking scene does not end");
    }

    private void Burst() => _toddler.Burst(_random.NextSingle() * LongestBurst);

    /// <summary>
    /// Taps Stay until the question has gone, as a patient child would: a step may end behind the question and cover
    /// the screen on its way to the next, and a curtain takes the touches that fall on it.
    /// </summary>
    private void StayIfAsked(Cook cook)
    {
        bool IsAsked() => cook.Session.PopupExit is { IsPopupActive: true };
        for (var tries = 0; tries < MostTriesToStay && IsAsked(); tries++)
        {
            _game.Finger.Tap(_game.Find("Stay"));
            _game.TryWaitUntil(() => !IsAsked(), SettleSeconds);
        }
    }

    /// <summary>Tries one thing after another, as a patient child would, until another scene comes.</summary>
    private void LeaveScene()
    {
        _game.TryWaitUntil(() => Scene.Name != nameof(State.TransitionScene));
        var (scene, pages) = (Scene, _game.App.Scenes.All.ToList());
        for (var tries = 1; tries <= MostTriesToLeave; tries++)
        {
            if (
                _game.TryWaitUntil(
                    () => _game.App.IsQuitRequested || !_game.App.Scenes.All.SequenceEqual(pages),
                    SettleSeconds / 2
                )
            )
                return;

            if (tries % TapsPerBack != 0 && Targets.OnScreen(_game.App) is [_, ..] targets)
                _game.Finger.Tap(targets[_random.Next(targets.Count)]);
            else
                _game.PressBack();
        }
        throw new StuckException($"{scene.Name} cannot be left");
    }
}
