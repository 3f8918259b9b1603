namespace Tamsel.Engine.Particles;

// Lengths are in the node's own units, so scaling the node scales the whole effect.
public sealed partial class ParticleEmitter : IChecked
{
    /// <summary>Each particle is one of these, by chance.</summary>
    [Authored]
    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Particles for each unit that the emitter moves, laid evenly along its way.</summary>
    [Authored]
    public float RatePerUnit { get; set; }

    [Authored]
    public List<Burst> Bursts { get; set; } = [];

    /// <summary>Seconds from being played to emitting.</summary>
    [Authored]
    public float Delay { get; set; }

    /// <summary>Seconds of emitting; in a loop, the time after which the bursts come again.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; } = true;

    /// <summary>Starts as if it had been playing for a whole lifetime.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Destroys the node once this emitter and those below it have played and have no particles left.</summary>
    [Authored]
    public bool DestroyWhenDone { get; set; }

    /// <summary>No particle is born while this many live.</summary>
    [Authored]
    public int MaxParticles { get; set; } = 500;

    [Authored]
    public ParticleSpace Space { get; set; }

    [Authored]
    public EmitterShape Shape { get; set; }

    [Authored]
    public float Radius { get; set; }

    /// <summary>Width and height.</summary>
    [Authored]
    public Vector2 Box { get; set; }

    /// <summary>Degrees in which particles set out; 90 is up.</summary>
    [Authored]
    public float Direction { get; set; } = 90;

    /// <summary>The width in degrees of the fan around <see cref="Direction"/>.</summary>
    [Authored]
    public float Spread { get; set; } = 360;

    /// <summary>Particles of a circle or ring lie within the fan and fly straight away from the middle.</summary>
    [Authored]
    public bool Outward { get; set; }

    [Authored]
    public FloatRange Lifetime { get; set; } = 1;

    [Authored]
    public FloatRange Speed { get; set; }

    /// <summary>A factor on the sprite's own size.</summary>
    [Authored]
    public FloatRange Size { get; set; } = 1;

    [Authored]
    public FloatRange Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored]
    public FloatRange Spin { get; set; }

    /// <summary>Pulls down the screen, however the emitter is turned; below zero it lifts.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>How fast speed is lost: at 1, about two thirds of it in a second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>How far particles drift from side to side.</summary>
    [Authored]
    public float Sway { get; set; }

    /// <summary>Turns a second about a particle's own x axis, as a scrap of paper makes.</summary>
    [Authored]
    public float Tumble { get; set; }

    /// <summary>Each particle is one of these, by chance.</summary>
    [Authored]
    public List<Color> StartColors { get; set; } = [Color.White];

    /// <summary>Particles also take the colours between neighbours in <see cref="StartColors"/>.</summary>
    [Authored]
    public bool MixColors { get; set; }

    /// <summary>A factor on the size, from birth at 0 to death at 1.</summary>
    [Authored]
    public Curve? SizeOverLife { get; set; }

    [Authored]
    public Gradient? ColorOverLife { get; set; }

    /// <summary>In the world: a particle ends as soon as any of its picture would show outside this.</summary>
    public RoundedRect? Within { get; set; }

    /// <summary>The seconds from being played until the last particle can have gone, if it does not loop.</summary>
    public float TotalSeconds => Delay + Duration + Lifetime.Max;

    public void SetStartColor(Color color) => StartColors = [color];

    /// <summary>New particles take any colour between the two.</summary>
    public void SetStartColor(Color first, Color second) => (StartColors, MixColors) = ([first, second], true);

    public IEnumerable<string> FindFaults()
    {
        if (Duration <= 0 || Lifetime.Min <= 0)
            yield return "An emitter's duration and lifetime must be above zero.";
        if (Bursts.Exists(burst => burst.At < 0 || burst.At >= Duration))
            yield return "A burst must lie within the emitter's duration.";
    }
}
