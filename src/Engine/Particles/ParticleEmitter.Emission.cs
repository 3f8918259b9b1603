/*
 * Decides when particles are born and gives each its starting values. StartEmitting sets the
 * clock, and each simulated step then calls EmitFor, which sends out the bursts that fall in the
 * step and after them the steady flow; both end in Bear, which makes one particle. _time is the
 * place within the duration, below zero during the delay, and _owed carries a fraction of a
 * particle from step to step.
 */
namespace Tamsel.Engine.Particles;

public sealed partial class ParticleEmitter
{
    // Sums of sixtieths fall a little short, and would lose the last particle of a second.
    private const float Tolerance = 1e-3f;

    private float _time;
    private float _owed;
    /// <summary>
    /// In the world. Null from a start until the first step, which is how OnLateUpdate knows that a
    /// prewarm is due.
    /// </summary>
    private Vector2? _lastPlace;

    // Numbers of its own, so that tuning an effect does not change what the game draws by chance.
    private Random Random => field ??= new Random(App.Random.Next());

    private Vector2 LocalDown => Vector2.TransformNormal(-Vector2.UnitY, Node.WorldToLocal).Normalized;

    /// <summary>Adds particles now, whether the emitter plays or not.</summary>
    public void Emit(int count)
    {
        // Each gets its own slice of the fan; left to chance alone, a small burst comes out in lumps.
        count = Math.Min(count, MaxParticles - _particles.Count);
        for (var i = 0; i < count; i++)
            Bear(Node.XY, (i + Random.NextSingle()) / count);
    }

    private void StartEmitting()
    {
        if (!IsEmitting || !Loop)
            (IsEmitting, _time, _owed, _lastPlace) = (true, -Delay, 0, null);
    }

    private void EmitFor(float seconds)
    {
        var (from, to) = (_time, _time + seconds);
        EmitBursts(from, to);
        EmitSteadily(MathF.Max((Loop ? to : MathF.Min(to, Duration)) - MathF.Max(from, 0), 0), isTrailing: to > 0);

        _time = to;
        if (to < Duration)
            return;

        IsEmitting = Loop && Duration > 0;
        if (IsEmitting)
        {
            // A step from 0.9 to 1.1 in a duration of 1 goes on at 0.1, and the bursts before 0.1
            // come in the same step.
            _time %= Duration;
            EmitBursts(0, _time);
        }
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            if (burst.At >= from && burst.At < to)
                Emit(burst.Count);
        }
    }

    private void EmitSteadily(float seconds, bool isTrailing)
    {
        var (start, end) = (_lastPlace ?? Node.XY, Node.XY);
        _lastPlace = end;
        var way = isTrailing ? Vector2.TransformNormal(end - start, Node.WorldToLocal).Length() : 0;
        var due = Rate * seconds + RatePerUnit * way;
        if (due <= 0)
            return;

        // With 0.5 owed and 2.5 due, three are born, at 0.2, 0.6 and 1 of the way, and nothing
        // stays owed.
        var count = (int)(_owed + due + Tolerance);
        for (var i = 1; i <= count && _particles.Count < MaxParticles; i++)
            Bear(Vector2.Lerp(start, end, Numbers.Clamp01((i - _owed) / due)), Random.NextSingle());
        // Particles that MaxParticles kept out are taken off too, so they are dropped and do not
        // come later in a rush.
        _owed += due - count;
    }

    private void Bear(Vector2 place, float shareOfFan)
    {
        var heading = Vector2.FromAngle(Direction + Spread * (shareOfFan - 0.5f));
        _particles.Add(
            new Particle
            {
                BirthSpace = Node.LocalToWorld with { Translation = place },
                Position = PlaceInShape(heading),
                Velocity = heading * Speed.Pick(Random),
                Down = LocalDown,
                Sprite = Sprites.Count > 0 ? Sprites[Random.Next(Sprites.Count)] : null,
                Color = PickColor(),
                Size = Size.Pick(Random),
                Rotation = Rotation.Pick(Random),
                Spin = Spin.Pick(Random),
                Lifetime = MathF.Max(Lifetime.Pick(Random), Clock.FrameSeconds),
                Phase = Random.NextSingle(),
            }
        );
    }

    private Vector2 PlaceInShape(Vector2 heading)
    {
        if (Shape == EmitterShape.Box)
            return Rect.Around(Vector2.Zero, Box).At(new Vector2(Random.NextSingle(), Random.NextSingle()));

        // The root spreads particles evenly over the disc: a quarter of its area lies within half
        // the radius, and the root of 0.25 is 0.5.
        var side = Outward ? heading : Vector2.FromAngle(360 * Random.NextSingle());
        return side * Radius * (Shape == EmitterShape.Ring ? 1 : MathF.Sqrt(Random.NextSingle()));
    }

    private Color PickColor()
    {
        if (StartColors.Count == 0)
            return Color.White;
        if (!MixColors || StartColors.Count == 1)
            return StartColors[Random.Next(StartColors.Count)];

        // Leaves out the last colour, which has no next neighbour: of three colours, first is 0 or
        // 1.
        var first = Random.Next(StartColors.Count - 1);
        return Color.Lerp(StartColors[first], StartColors[first + 1], Random.NextSingle());
    }
}
