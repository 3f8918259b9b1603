using Tamsel.Cooking.Data;

namespace Tamsel.Tests.Cooking.Mechanics;

public sealed class IdleTests
{
    private const int Frames = 600;
    private const long MostBytesAFrame = 1024;

    /// <summary>Left alone, a step still plays its hints, pulses and pushes, and must not feed the collector for it.</summary>
    [Theory]
    [InlineData("grab-and-shape", MechanicType.Grab)]
    [InlineData("draw", MechanicType.Draw)]
    public void A_step_left_alone_allocates_next_to_nothing(string dish, MechanicType mechanic)
    {
        using var game = TestGame.AtStep(dish, mechanic);
        game.Wait(3);

        Assert.InRange(Garbage.Of(() => game.Step(Frames)) / Frames, 0, MostBytesAFrame);
    }
}
