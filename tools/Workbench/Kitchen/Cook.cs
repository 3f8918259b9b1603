using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Kitchen;

/// <summary>Cooks a dish in a headless game, each step with its mechanic's player.</summary>
/// <remarks>Every method throws <see cref="StuckException"/> when the dish does not get as far as it should.</remarks>
public sealed class Cook
{
    private const float LongestStep = 120;
    private const float LongestChange = 30;

    // How long a player that thinks it is done watches before it tries again.
    private const float SecondThoughts = 10;

    private readonly HeadlessGame _game;
    private readonly List<(MechanicType Type, float Seconds)> _played = [];

    /// <summary>Opens the cooking scene on a dish.</summary>
    public Cook(HeadlessGame game, DishFile recipe)
        : this(Open(game, recipe)) { }

    /// <summary>Takes over a dish that is already being cooked.</summary>
    public Cook(HeadlessGame game)
    {
        (_game, Session) = (game, game.Find<GameController>());
        Hand = new ChildHand(game, game.App.Options.Seed);
        Session.OnGameOver.Raised += () => IsFinished = true;
    }

    public GameController Session { get; }
    public ChildHand Hand { get; }
    public bool IsFinished { get; private set; }
    public IReadOnlyList<(MechanicType Type, float Seconds)> Played => _played;

    private bool IsOver => IsFinished || Session.IsFinalEffectPlaying;
    private ICookable? OpenStep =>
        Session is { IsUncovered: true, CurrentMechanic: { HasEnded: false } step } ? step : null;

    /// <summary>Waits until a step is uncovered and ready to be played. Null when no step is left.</summary>
    public ICookable? AwaitStep()
    {
        _game.TryWaitUntil(() => OpenStep is not null || IsOver || Session.IsDestroyed, LongestChange);
        return IsOver ? null : OpenStep ?? throw new StuckException($"step {Session.StepIndex + 1} does not begin");
    }

    /// <summary>Plays the open step, or else the next one, until it hands its result over.</summary>
    public void PlayStep()
    {
        var step = AwaitStep() ?? throw new StuckException("no step is left");
        var (where, start) = ($"step {Session.StepIndex}, {step.Type}", Time.Now);
        Hand.TakeHeldSeconds();
        Play(step, LongestStep);
        _played.Add((step.Type, Time.Now - start - Hand.TakeHeldSeconds()));
        if (!step.HasEnded)
            throw new StuckException($"{where}, does not end");
        Hand.Lift();
    }

    /// <summary>Plays the open step, if there is one, for no longer than this, and lifts the finger wherever it is.</summary>
    public void PlayFor(float seconds)
    {
        if (OpenStep is { } step)
            Play(step, seconds);
        else
            _game.Wait(seconds);
        Hand.Lift();
    }

    /// <summary>Plays the open step, if there is one, until a test passes, and lifts the finger wherever it is.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        if (OpenStep is { } step)
            Play(step, LongestStep, isDone);
        Hand.Lift();
    }

    /// <summary>Plays the steps before the first that passes a test, and answers that one, untouched.</summary>
    public ICookable CookUpTo(Func<MechanicData, bool> isWanted)
    {
        while (AwaitStep() is { } step)
        {
            if (isWanted(Session.CurrentMechanicData!))
                return step;
            PlayStep();
        }
        throw new StuckException("the dish has no such step");
    }

    /// <summary>
    /// Opens the cooking scene on a dish, and plays the steps before one of them, from 0, which is then uncovered and
    /// untouched: it is handed what the child's own steps would have left.
    /// </summary>
    public static Cook OpenAt(HeadlessGame game, DishFile recipe, int step)
    {
        var cook = new Cook(game, recipe);
        cook.CookUpTo(_ => cook.Session.StepIndex >= step);
        return cook;
    }

    /// <summary>Plays all the steps that are left, and watches the end until the dish is saved.</summary>
    public void Finish()
    {
        while (AwaitStep() is not null)
            PlayStep();
        if (!_game.TryWaitUntil(() => IsFinished, LongestChange))
            throw new StuckException("the final effect does not end");
    }

    private static HeadlessGame Open(HeadlessGame game, DishFile recipe)
    {
        recipe.Order(game.App);
        return game.Open(nameof(State.GameScene)) ? game : throw new StuckException("the cooking scene does not open");
    }

    private void Play(ICookable step, float seconds, Func<bool>? isDone = null)
    {
        var (where, start) = ($"step {Session.StepIndex}, {step.Type}", Time.Now);
        var player = Player.For(step, _game, Hand) ?? throw new StuckException($"{where}, has no player");
        try
        {
            PlayUntil(player, () => step.HasEnded || Time.Now - start > seconds || isDone?.Invoke() == true);
        }
        catch (Exception exception)
        {
            throw new StuckException($"{where}: its player failed: {exception}", exception);
        }
    }

    private void PlayUntil(Player player, Func<bool> mustStop)
    {
        _game.Stepped += Interrupt;
        try
        {
            while (true)
            {
                player.Play();
                Hand.Lift();
                _game.Wait(SecondThoughts);
            }
        }
        catch (Interruption) { }
        finally
        {
            _game.Stepped -= Interrupt;
        }

        void Interrupt()
        {
            if (mustStop())
                throw new Interruption();
        }
    }

    /// <summary>Unwinds a player from wherever it is, so that no player needs to watch for the end of its step.</summary>
    private sealed class Interruption : Exception;
}
