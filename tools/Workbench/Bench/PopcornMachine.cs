using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;
using Tamsel.Workbench.Players;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// The popcorn machine in play, where its frames are dearest: switched on, its bubbles tapped now and then, its kernels
/// popping and bouncing, then the lid's blast and the last burst, until the step ends.
/// </summary>
internal static class PopcornMachine
{
    public const string Name = "PopcornMachine";

    private const int FramesBetweenTaps = 24;
    private const int TapFrames = 4;

    public static BenchScene Scene(DishFile recipe) =>
        new(Name, game => new Cook(game, recipe).CookUpTo(data => data.Type == MechanicType.FryPopcorn))
        {
            Play = Play,
        };

    private static bool Play(HeadlessGame game)
    {
        game.App.MakeCurrent();
        if (game.App.Scenes.FindAll<FryPopcorn>().FirstOrDefault() is not { HasEnded: false } machine)
            return false;

        var frame = game.App.Clock.Frame % FramesBetweenTaps;
        if (frame == 0 && !game.Finger.IsDown && Target(machine) is { } target)
            game.Finger.Press(target);
        else if (frame == TapFrames && game.Finger.IsDown)
            game.Finger.Lift();
        else
            game.Step();
        return true;
    }

    private static Node? Target(FryPopcorn machine) =>
        machine.State == FryPopcornState.Idle
            ? machine.Machine.PowerButton?.Node
            : BubblePlayer<FryPopcorn>.Lowest(App.Current.Scenes.FindAll<BubbleItem>())?.Node;
}
