using Tamsel.Cooking;
using Tamsel.Cooking.Data;
using Tamsel.Toolkit.Storage;
using Tamsel.Workbench.Play;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// The game's first launch in a fresh data folder: the intro, then the onboarding, whose pages a child goes through by
/// tapping Next now and then, until the game leaves for the hub.
/// </summary>
internal static class FirstLaunch
{
    // Long enough to look at a page; a tap that comes before the page can take it is followed by another.
    private const int FramesBetweenTaps = 90;
    private const int TapFrames = 6;
    private const string Next = "Next";

    // What the app shows until its first scene enters.
    private const string BeforeAnyScene = "Empty";

    public static BenchScene Scene { get; } = new(nameof(FirstLaunch), Start) { Play = Play };

    // As the program starts it: the frames in which the intro is made are timed too.
    private static void Start(HeadlessGame game)
    {
        game.App.MakeCurrent();
        Game.Start(game.App);
    }

    private static bool Play(HeadlessGame game)
    {
        game.App.MakeCurrent();
        if (HasLeftOnboarding(game))
            return false;

        var frame = game.App.Clock.Frame % FramesBetweenTaps;
        if (frame == 0 && !game.Finger.IsDown && game.App.Scenes.Find(Next) is { } next)
            game.Finger.Press(next);
        else if (frame == TapFrames && game.Finger.IsDown)
            game.Finger.Lift();
        else
            game.Step();
        return true;
    }

    // Its first page shown, it counts as seen. The saved flag is read only once the game is past the scenes that come
    // before it, for its first reading takes some milliseconds of the frame that it times.
    private static bool HasLeftOnboarding(HeadlessGame game) =>
        game.App.Scenes.Active.Name is not (BeforeAnyScene or Game.FirstScene or nameof(State.Onboarding))
        && AppPrefs.GetBool(AppSection.Onboarding, AppStorageKey.Meta);
}
