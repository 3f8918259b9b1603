using Tamsel.Cooking.Data;
using Tamsel.Cooking.Mechanics.Timings;
using Tamsel.Workbench.Kitchen;
using Tamsel.Workbench.Play;
using static Tamsel.Cooking.Mechanics.Timings.SteamerCookingStateMachine;

namespace Tamsel.Workbench.Bench;

/// <summary>
/// The steamer in play, where its frames are dearest: the lid tapped on, the stove switched on, the lid rattling under
/// its steam and the basket glowing, then the dumplings steamed with steam rising from each, until the step ends.
/// </summary>
internal static class SteamerCooking
{
    public const string Name = "SteamerCooking";

    private const int TapFrames = 4;

    public static BenchScene Scene(DishFile recipe) =>
        new(Name, game => new Cook(game, recipe).CookUpTo(data => data.Type == MechanicType.Steamer)) { Play = Play };

    private static bool Play(HeadlessGame game)
    {
        game.App.MakeCurrent();
        if (game.App.Scenes.FindAll<Steamer>().FirstOrDefault() is not { HasEnded: false } steamer)
            return false;

        if (game.Finger.IsDown && game.App.Clock.Frame % TapFrames == 0)
            game.Finger.Lift();
        else if (!game.Finger.IsDown && Target(steamer) is { } target)
            game.Finger.Press(target);
        else
            game.Step();
        return true;
    }

    private static Node? Target(Steamer steamer) =>
        steamer.StateMachine switch
        {
            { CurrentStage: SteamerStage.Stage1_LidPlacement } when steamer.Lid is { IsLidPlaced: false } lid =>
                lid.LidObject,
            { CurrentStage: SteamerStage.Stage2_Cooking, IsCooking: false }
                when steamer.PowerButton is { Interactable: true } button => button.Node,
            _ => null,
        };
}
