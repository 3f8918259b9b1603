/*
 * Checks particle emitters: how many particles they emit, where these fly and end, how they are
 * drawn, and when an effect is over. The tests build small scenes from YAML, run the game for some
 * frames or seconds and then read ParticleCount and Bounds. Where the count is to show what was
 * emitted, a long lifetime keeps particles from ending during the test.
 */
namespace Tamsel.Tests.Engine.Particles;

public sealed class ParticleTests
{
    private const string Dot = "sprites: /ui/effects/confetti-round.svg";

    /// <summary>
    /// The duration is one second unless set, hence 25 without a loop. Prewarming starts with a
    /// whole lifetime's worth, 9 times 10, and that number then holds. With a duration of 0.75,
    /// rounds start at 0, 0.75 and 1.5 and give 30, and the extra burst comes at 0.6 and 1.35,
    /// which makes 32.
    /// </summary>
    [Theory]
    [InlineData("rate: 25", 50)]
    [InlineData("rate: 25, loop: false", 25)]
    [InlineData("rate: 20, delay: 1.5", 10)]
    [InlineData("rate: 10, prewarm: true", 90)]
    [InlineData("rate: 500, bursts: 99, maxParticles: 40", 40)]
    [InlineData("duration: 0.75, bursts: [10, { count: 1, at: 0.6 }]", 32)]
    [InlineData("duration: 0.75, bursts: 10, loop: false", 10)]
    [InlineData("rate: 25, playOnEnable: false", 0)]
    public void After_two_seconds_it_has_emitted_what_was_authored(string settings, int count)
    {
        using var game = TestGame.WithNodes($"Salt: {{ ParticleEmitter: {{ lifetime: 9, {settings} }} }}");
        // The count is taken from a copy, so the settings have to survive Instantiate as well.
        var emitter = game.Find("Salt").Instantiate().Require<ParticleEmitter>();
        game.Wait(2);

        Assert.Equal(count, emitter.ParticleCount);
    }

    [Theory]
    [InlineData("Local", 4, 4)]
    [InlineData("World", 0.5f, 4)]
    public void A_trail_is_laid_along_the_way_and_left_behind_only_in_world_space(string space, float left, float right)
    {
        using var game = TestGame.WithNodes(
            $"Trail: {{ ParticleEmitter: {{ {Dot}, size: 0, ratePerUnit: 2, space: {space} }} }}"
        );
        var emitter = game.Find<ParticleEmitter>();
        // One step at the starting place comes first, so that the move after it has a way to
        // measure.
        game.Step();
        emitter.Node.XY = new Vector2(4, 0);
        game.Step();

        Assert.Equal(8, emitter.ParticleCount);
        // With size 0 the bounds are just the particles' positions. Two per unit over 4 units make
        // 8, half a unit apart from 0.5 to 4 in world space; in local space all of them move along
        // to 4.
        Assert.Equal(new Rect(new Vector2(left, 0), new Vector2(right, 0)), emitter.Bounds);
    }

    [Fact]
    public void Particles_set_out_as_the_emitter_is_turned_and_scaled_but_fall_down_the_screen()
    {
        using var game = TestGame.WithNodes(
            $"Shaker: {{ rotation: -90, scale: 2, ParticleEmitter: {{ {Dot}, lifetime: 2, spread: 0, speed: 1, gravity: 2 }} }}"
        );
        var emitter = game.Find<ParticleEmitter>();
        emitter.Emit(1);
        game.Wait(1);

        // Turned by -90 degrees, upwards becomes right: speed 1 for one second, doubled by the
        // scale, is 2. Gravity 2 gives a fall of one unit in that second, also doubled, but is not
        // turned.
        Assert.Equal(2, emitter.Bounds.Center.X, 0.05f);
        Assert.Equal(-2, emitter.Bounds.Center.Y, 0.05f);
    }

    // Drops fall at two a second from two units up, thirty a second, into a sink from -1 to 1 across: so many are in
    // the air as the seconds that they fall allow, to where their pictures would leave the sink.
    [Theory]
    [InlineData("Local", 0, 0, 40, 45)] // three units, less the half of a drop's picture
    [InlineData("World", 0, 0, 40, 45)]
    [InlineData("World", 0.8f, 0, 40, 45)] // a square corner: all the way down the side
    [InlineData("World", 0.8f, 1, 32, 37)] // a round one: only to where its curve meets the drop's edge, 0.44 up
    public void A_particle_ends_as_soon_as_its_picture_would_leave_where_it_is_kept(
        string space,
        float x,
        float cornerRadius,
        int least,
        int most
    )
    {
        using var game = TestGame.WithNodes(
            $"Tap: {{ position: [{x}, 2], ParticleEmitter: {{ {Dot}, space: {space}, size: 0.2, rate: 30, lifetime: 9, spread: 0, direction: -90, speed: 2 }} }}"
        );
        var emitter = game.Find<ParticleEmitter>();
        // The sink is in world coordinates even for local particles: measured from the tap, a drop
        // would fall 0.9 units and only about 13 would be in the air.
        var sink = new RoundedRect(new Rect(new(-1, -1), new(1, 3)), cornerRadius);
        emitter.Within = sink;

        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            Assert.True(sink.Contains(emitter.Bounds), $"{emitter.Bounds}");
        }
        // Down to a centre of -0.9 a drop falls 2.9 units in 1.45 seconds, which makes about 43 at
        // thirty a second. Over the round corner its outer edge, at 0.9 across, meets the curve at
        // -0.44, so its centre stops near -0.34 after 1.17 seconds, which makes about 35.
        Assert.InRange(emitter.ParticleCount, least, most);
    }

    [Fact]
    public void Stopping_and_clearing_reach_the_children_and_a_spawned_effect_goes_with_its_last_particle()
    {
        using var game = TestGame.WithNodes(
            "Smoke: { ParticleEmitter: { rate: 10 }, children: { Soot: { ParticleEmitter: { rate: 10, lifetime: 3 } } } }"
        );
        var (smoke, soot) = (
            game.Find("Smoke").Require<ParticleEmitter>(),
            game.Find("Soot").Require<ParticleEmitter>()
        );
        var copy = smoke.Spawn(Vector3.One);
        game.Wait(1);
        smoke.Stop();
        copy.Stop();

        game.Wait(1.5f);
        // Smoke's own particles have gone, but those of its child live for 3 seconds, and as long
        // as they fly the parent counts as playing and the spawned copy stays.
        Assert.Equal((0, true, true), (smoke.ParticleCount, smoke.IsPlaying, copy.IsAlive()));
        smoke.Clear();
        Assert.Equal((0, false), (soot.ParticleCount, smoke.IsPlaying));

        game.Wait(2);
        // By now 3.5 seconds have passed since the stop, more than the longest lifetime. Only the
        // spawned copy is destroyed; the emitter authored in the scene remains.
        Assert.Equal((true, false), (smoke.IsAlive(), copy.IsAlive()));
    }

    [Theory]
    [InlineData("scale: 1")]
    [InlineData("Canvas: { space: Overlay }")]
    public void A_particle_shows_in_its_colour_in_the_world_and_under_a_canvas(string holder)
    {
        // With two dollar signs, double braces insert a value and single ones are plain YAML.
        using var game = TestGame.WithNodes(
            $$"""
            Holder:
              {{holder}}
              children:
                Dot:
                  scale: 100
                  ParticleEmitter: { {{Dot}}, bursts: 1, startColors: FFFF00, colorOverLife: [FF00FF, FF00FF] }
            """
        );
        game.Step(2);
        var picture = game.Picture(0.1f);

        // The two colours are multiplied: yellow times magenta leaves only red. Both ends of
        // colorOverLife are the same, so the particle's age does not matter.
        Assert.Equal(new Color(1, 0, 0), picture.PixelAt(picture.Width / 2, picture.Height / 2));
    }

    [Theory]
    [InlineData("confetti", true)]
    [InlineData("star-burst", true)]
    [InlineData("puff", true)]
    [InlineData("sparkles", false)]
    [InlineData("star-trail", false)]
    [InlineData("steam", false)]
    [InlineData("bubbles", false)]
    [InlineData("snow", false)]
    public void A_ready_effect_emits_and_ends_only_if_it_is_a_one_shot(string name, bool ends)
    {
        using var game = TestGame.WithNodes($"Effect: {{ extends: /ui/effects/{name}.yaml }}");
        var copy = game.Find("Effect").Require<ParticleEmitter>().Spawn(Vector3.Zero);
        game.Wait(0.4f);
        Assert.NotEqual(0, copy.ParticleCount);

        // TotalSeconds is waited on top of the 0.4 seconds already gone, so a one-shot has surely
        // ended, while a looping effect must still be there.
        game.Wait(copy.TotalSeconds);
        Assert.Equal(ends, copy.IsDestroyed);
    }

    [Fact]
    public void In_a_window_its_pictures_are_shown_ahead_once_each_for_particles_are_born_small()
    {
        var scene =
            "children:\n  Effect: { extends: /ui/effects/confetti.yaml }\n  Camera: { extends: /scenes/camera.yaml }";
        using var game = TestGame.WithFiles(new GameSetup { IsRealTime = true }, ("Test.scene.yaml", scene));
        game.Open("Test");
        var emitter = game.Find("Effect").Require<ParticleEmitter>();
        var stage = game.App.Get<Stage>();

        // Asked for before any further frame is run, so the pictures must be found from the
        // emitter's settings, not from particles in flight.
        stage.ShowAhead(emitter);

        // Five sprites, two of them the same strip.
        var pictures = emitter.Pictures.ToList();
        Assert.Equal(
            ["confetti-strip", "confetti-round", "confetti-star", "confetti-curl"],
            pictures.Select(p => p.Name)
        );
        Assert.All(pictures, picture => Assert.True(stage.IsToShowAhead(picture), picture.Name));
    }

    [Fact]
    public void Flying_and_drawing_allocate_nothing()
    {
        using var game = TestGame.WithNodes(
            "Confetti: { extends: /ui/effects/confetti.yaml, ParticleEmitter: { loop: true, maxParticles: 100, colorOverLife: [FFFFFF, 00000000] } }"
        );
        var emitter = game.Find<ParticleEmitter>();
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(8, 8));
        using var painter = new Painter { Canvas = surface.Canvas };
        void Play()
        {
            // Over 240 frames of a looping effect, particles end and new ones take their place, so
            // reusing them is measured along with flying and drawing.
            for (var frame = 0; frame < 240; frame++)
            {
                game.Step();
                painter.Begin(emitter, Matrix3x2.CreateScale(100), alpha: 1);
                emitter.Draw(painter);
            }
        }

        Assert.Equal(0, Garbage.Of(Play));
    }
}
