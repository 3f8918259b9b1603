/*
 * Opens the scene that the hint tests play in and wraps its hints service, so that a test can
 * register movers, start them or report an action in one call. Whoever makes a table must dispose
 * it, which disposes the game.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Hints;
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Hints;

/// <summary>The fixture scene of the hint tests.</summary>
internal sealed class HintTable : IDisposable
{
    public HintTable(GameSetup? setup = null)
    {
        Game = TestGame.InScene("HintTable", setup);
        Service = HintsService.Instance!;
        Register();
        Hand = Game.Find<HintCursorView>().Node;
    }

    public TestGame Game { get; }
    public HintsService Service { get; }
    public Node Hand { get; }
    /// <summary>
    /// Searched anew at each read and without inactive nodes, so a ghost that waits hidden in the
    /// hand reads as null.
    /// </summary>
    public Node? Ghost => Hand.Find("GhostItem");
    public HintSettings WithPath => Game.App.Content.Load<HintSettings>("/hints/settings-with-path.yaml");

    public Node this[string name] => Game.Find(name);

    public List<HintableItem> Items(params string[] names) => Hint.Items(names.Select(Game.Find));

    public void Register(params IHintMover[] movers) =>
        Game.Await(Service.RegisterHintAsync(movers, Game.Find<InputController>()));

    /// <summary>Starts a mover at once, with settings that hold a path.</summary>
    public Task Play(IHintMover mover)
    {
        Game.Await(Service.RegisterHintAsync([mover], Game.Find<InputController>(), MechanicType.Clean, WithPath));
        return Service.ShowHint(default);
    }

    public void Report(PlayerActionType action) => Service.HandlePlayerActionAsync(default, action).Forget();

    /// <summary>
    /// Allows 0.2 seconds either way: for 5, the hint must start between 4.8 and 5.2 seconds after
    /// the call. A hint that is already showing fails at once.
    /// </summary>
    public void AssertHintComesAfter(float seconds)
    {
        Assert.False(Game.TryWaitUntil(() => Service.IsShowing, seconds - 0.2f), "The hint came early.");
        Game.WaitUntil(() => Service.IsShowing, 0.4f);
    }

    public void Dispose() => Game.Dispose();
}
