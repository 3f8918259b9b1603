using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>A game to time.</summary>
/// <param name="Arrange">Brings a new game, with fingers if need be, to the moment from which it is timed.</param>
internal sealed record BenchScene(string Name, Action<HeadlessGame> Arrange)
{
    /// <summary>What <c>./dev bench</c> times after the floor and its equal.</summary>
    public static IReadOnlyList<BenchScene> All { get; } = [Opening("Showcase"), Crowd.Scene, FirstLaunch.Scene];

    /// <summary>
    /// A child's play in a timed frame, which runs that one frame; false once there is nothing more to time. A scene
    /// that is played is timed from its first frame on, and only while nothing covers it. Without it, the game is left
    /// untouched.
    /// </summary>
    public Func<HeadlessGame, bool>? Play { get; init; }

    public static BenchScene Opening(string scene) => new(scene, game => game.Open(scene));
}
