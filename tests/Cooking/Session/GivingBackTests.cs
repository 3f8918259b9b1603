using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Session;

public sealed class GivingBackTests
{
    // Making a step's pictures leaves their files' models for the collector, which a step that plays on quietly would
    // not call on: under the cover, a whole collection, which only the game asks for, runs as the step that ended goes,
    // and another once the next step's pictures are made.
    [Fact]
    public void In_a_window_a_covered_step_has_the_heap_collected_again_once_its_pictures_are_made()
    {
        using var game = TestGame.AtStep("draw", MechanicType.Draw, setup: new GameSetup { IsRealTime = true });
        game.Cook.PlayStep();
        static int Collections() => GC.CollectionCount(GC.MaxGeneration);

        var ended = Collections();
        game.WaitUntil(() => game.Cook.Session is { IsUncovered: true, CurrentMechanicData.Type: MechanicType.TTP });

        Assert.True(
            Collections() - ended >= 2,
            $"{Collections() - ended} whole collections between the end of one step and the uncovering of the next."
        );
    }
}
