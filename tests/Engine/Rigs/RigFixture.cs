/*
 * Supplies the small signal rig that tests vary: its pictures and base file are constants, and
 * Open puts them into a new game together with a signal.yaml that extends the base with the
 * caller's changes. AddRig then loads that file onto a node, so it needs a game from Open.
 */
namespace Tamsel.Tests.Engine.Rigs;

/// <summary>A game with a small rig: a red post, and a white arm that reaches right from its top.</summary>
internal static class RigFixture
{
    private const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <g id="post"><rect x="180" y="100" width="40" height="100" fill="#F00"/></g>
          <g id="arm"><rect x="200" y="80" width="100" height="40" fill="#FFF"/></g>
          <g id="lamp-green" display="none"><rect width="40" height="40" fill="#0F0"/></g>
        </svg>
        """;

    /// <summary>
    /// It holds a post only, so the blue skin swaps the post and merely recolours the arm.
    /// </summary>
    private const string OtherPost = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
          <g id="post"><rect x="180" y="100" width="40" height="100" fill="#00F"/></g>
        </svg>
        """;

    private const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect width="20" height="20" fill="#FF0"/></svg>
        """;

    /// <summary>
    /// The hand is listed before the arm it hangs from, so bones need not come in order of descent.
    /// </summary>
    private const string Build = """
        !RigData
        picture: signal.svg
        mix: 0
        bones: { hand: [300, 100, arm], arm: [200, 100] }
        slots:
          lamp: { parts: lamp-* }
          held: { bone: hand, attachments: { dot: dot.svg } }
        skins:
          blue: { picture: blue.svg, dot: off, colors: { arm: 00FFFF } }
        animations:
          lower: { arm: { rotate: { 1: 90 Linear } }, events: { 0: start, 0.5: half, 1: done } }
          up: { length: 1, arm: { rotate: -90, alpha: 0.5 }, lamp: { show: on } }
          tuck: { arm: { order: { 0.5: before post } }, held: { show: { 0.5: dot } } }
        """;

    /// <summary>
    /// The changes are top-level YAML keys laid over the base: giving "held" a colour keeps its
    /// bone and its dot.
    /// </summary>
    public static TestGame Open(string changes = "", params (string Path, string Text)[] files) =>
        TestGame.WithFiles([
            ("signal.svg", Picture),
            ("blue.svg", OtherPost),
            ("dot.svg", Dot),
            ("_build.yaml", Build),
            ("signal.yaml", $"extends: _build.yaml\n{changes}"),
            .. files,
        ]);

    public static Rig AddRig(this TestGame game, bool active = true) =>
        new Node("Signal") { Active = active }.Add(new Rig { Data = game.App.Content.Load<RigData>("signal.yaml") });

    /// <summary>
    /// The tolerance of 0.02 units is two pixels of the picture at 100 pixels to a unit.
    /// </summary>
    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.02f, $"Expected {expected}, not {actual}.");
}
