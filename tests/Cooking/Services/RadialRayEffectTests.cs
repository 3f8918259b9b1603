/*
 * Checks the turning and pulsing of the ray effect by stepping the game a fixed number of frames
 * and comparing the node's rotation and scale before and after.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Tests.Cooking.Services;

public sealed class RadialRayEffectTests
{
    [Fact]
    public void Rays_turn_half_a_degree_a_step_and_stop_while_disabled()
    {
        using var game = TestGame.WithNodes("Rays: { RadialRayEffect: {} }");
        var rays = game.Find("Rays");

        var before = rays.LocalRotation;
        game.Step(10);
        var turned = rays.LocalRotation;
        rays.Require<RadialRayEffect>().Enabled = false;
        game.Step(10);

        // 10 steps at half a degree make 5 degrees.
        Assert.Equal(5, turned - before, 0.01f);
        Assert.Equal(turned, rays.LocalRotation);
    }

    [Fact]
    public void Rays_without_a_size_wait_for_their_start_and_a_pulse_runs_alone()
    {
        // Still has a scale so small that it counts as no size, so it does not turn until
        // StartEffects. Pulsing has a rotation speed of 0, which shows that the pulse needs no
        // turning. Growing starts at exactly 0 and is resized from outside after its start.
        using var game = TestGame.WithNodes(
            """
            Still: { scale: 0.000001, RadialRayEffect: {} }
            Pulsing: { scale: 2, RadialRayEffect: { rotationSpeed: 0, pulseEffect: true, pulseSpeed: 10 } }
            Growing: { scale: 0, RadialRayEffect: { pulseEffect: true } }
            """
        );
        var (still, pulsing, growing) = (game.Find("Still"), game.Find("Pulsing"), game.Find("Growing"));

        game.Step(20);
        Assert.Equal(0, still.LocalRotation);
        still.Require<RadialRayEffect>().StartEffects();
        growing.Require<RadialRayEffect>().StartEffects();
        growing.LocalScale = Vector2.One;
        var started = still.LocalRotation;
        game.Step(20);

        // Measured from just after StartEffects: 20 steps of half a degree make 10.
        Assert.Equal(10, still.LocalRotation - started, 0.01f);
        Assert.Equal(0, pulsing.LocalRotation);
        Assert.NotEqual(2, pulsing.LocalScale.X, 0.01f);

        // Rays that someone grows from nothing are not held at nothing by a pulse about their first size.
        Assert.Equal(Vector2.One, growing.LocalScale);
    }
}
