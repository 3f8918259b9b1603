using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Tests.Cooking.Session;

public sealed class GivingBackTests
{
    private static int Collections() => GC.CollectionCount(GC.MaxGeneration);

    // Making a step's pictures leaves their files' models for the collector, which a step that plays on quietly would
    // not call on: under the cover, a whole collection, which only the game asks for, runs as the step that ended goes,
    // and another once the next step's pictures are made.
    [Fact]
    public void In_a_window_a_covered_step_has_the_heap_collected_again_once_its_pictures_are_made()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw, setup: new GameSetup { IsRealTime = true });
        game.Cook.PlayStep();

        var ended = Collections();
        game.WaitUntil(() => game.Cook.Session is { IsUncovered: true, CurrentMechanicData.Type: MechanicType.TTP });

        Assert.True(
            Collections() - ended >= 2,
            $"{Collections() - ended} whole collections between the end of one step and the uncovering of the next."
        );
    }

    // The first step follows no step, but comes in under the blinds that the dish closed as it began: the collector
    // would otherwise keep the room that the dish's load and the step's pictures took for as long as the step plays.
    [Fact]
    public void In_a_window_the_first_step_has_the_heap_collected_once_its_pictures_are_made()
    {
        using var game = TestGame.AtDish("draw", new GameSetup { IsRealTime = true });
        var begun = Collections();
        game.WaitUntil(() => game.Cook.Session is { IsUncovered: true });

        Assert.True(
            Collections() > begun,
            "No whole collection between the dish's opening and its first step's uncovering."
        );
    }
}
