using Tamsel.Cooking.Services;
using Tamsel.Toolkit.SceneChanges;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>A game to time.</summary>
/// <param name="Arrange">Brings a new game, with fingers if need be, to the moment from which it is timed.</param>
internal sealed record BenchScene(string Name, Action<HeadlessGame> Arrange)
{
    private const float CurtainSeconds = 0.6f;

    /// <summary>What <c>./dev bench</c> times after the floor and its equal.</summary>
    public static IReadOnlyList<BenchScene> All { get; } = [Opening("Showcase"), Crowd.Scene, FirstLaunch.Scene];

    /// <summary>
    /// A child's play in a timed frame, which runs that one frame; false once there is nothing more to time. A scene
    /// that is played is timed from its first frame on, and only while nothing covers it. Without it, the game is left
    /// untouched.
    /// </summary>
    public Func<HeadlessGame, bool>? Play { get; init; }

    /// <summary>Any scene, opened as the game opens one.</summary>
    public static BenchScene Opening(string scene) => new(scene, game => EnterThroughCurtain(game, scene));

    /// <summary>
    /// Through the curtain, as the game changes scenes: the curtain lifts once the scene's pictures are made, and their
    /// first drawing moves them onto the card behind it. Done once it has lifted and <paramref name="isOpen"/> holds.
    /// </summary>
    /// <param name="chosen">What the tap that leads in settles first, with the services in place, as the restaurant.</param>
    public static void EnterThroughCurtain(
        HeadlessGame game,
        string scene,
        Func<bool>? isOpen = null,
        Action? chosen = null
    )
    {
        game.App.MakeCurrent();
        AppServices.Install();
        chosen?.Invoke();
        var transition = SceneTransition.Instance;
        transition.LoadSceneAsyncWithTransition(scene, CurtainSeconds).Forget();
        game.WaitUntil(() => (isOpen?.Invoke() ?? true) && !transition.IsChanging);
    }
}
