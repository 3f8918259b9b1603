using System.Runtime.InteropServices;

namespace Tamsel.Engine.Particles;

/// <summary>
/// Throws small sprites about. Playing, stopping and clearing also reach the emitters on the nodes below. When it is
/// disabled it stops and its particles go. Under a canvas, where a unit is a pixel, scale its node by 100.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private bool _hasPlayed;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this emitter or one below it emits or has live particles.</summary>
    public bool IsPlaying => IsAnyBusy(Node);

    public int ParticleCount => _particles.Count;

    private Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    internal override IEnumerable<Texture> Pictures => Sprites.Select(sprite => sprite.Texture).Distinct();

    /// <summary>Starts emitting from the beginning; live particles stay. A loop that is emitting just goes on.</summary>
    public void Play(bool withChildren = true) => Tell(withChildren, static emitter => emitter.StartEmitting());

    /// <summary>Stops emitting; live particles fly on.</summary>
    public void Stop(bool withChildren = true) => Tell(withChildren, static emitter => emitter.IsEmitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true) => Tell(withChildren, static emitter => emitter._particles.Clear());

    public void StopAndClear(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
    }

    /// <summary>Plays a copy of this template at a place in the world. The copy destroys itself when it is done.</summary>
    public ParticleEmitter Spawn(Vector3 position, Node? parent = null)
    {
        var copy = Node.Instantiate(parent, position).Require<ParticleEmitter>();
        (copy.DestroyWhenDone, copy.Node.Active) = (true, true);
        copy.Play();
        return copy;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            StartEmitting();
    }

    protected override void OnDisable() => StopAndClear(withChildren: false);

    // Late, so that particles are born where tweens and rigs have put the emitter in this frame.
    protected override void OnLateUpdate()
    {
        if (IsEmitting && _lastPlace is null && Prewarm)
            WarmUp();
        _hasPlayed |= IsEmitting;
        Simulate(Time.Delta);
        if (DestroyWhenDone && _hasPlayed && !IsPlaying)
            Node.Destroy();
    }

    private static bool IsAnyBusy(Node node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (
                node.Components[i] is ParticleEmitter { IsRunning: true } emitter
                && (emitter.IsEmitting || emitter.ParticleCount > 0)
            )
                return true;
        }
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (IsAnyBusy(node.Children[i]))
                return true;
        }
        return false;
    }

    private void Tell(bool withChildren, Action<ParticleEmitter> order)
    {
        if (withChildren)
            Node.ForAllInChildren(order);
        else
            order(this);
    }

    private void WarmUp()
    {
        for (var left = Lifetime.Max; left > 0; left -= Clock.FrameSeconds)
            Simulate(Clock.FrameSeconds);
    }

    private void Simulate(float seconds)
    {
        var braking = MathF.Exp(-Drag * seconds);
        var down = LocalDown;
        foreach (ref var particle in Particles)
        {
            if (Space == ParticleSpace.Local)
                particle.Down = down;
            particle.Fly(seconds, Gravity, braking);
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            EmitFor(seconds);
        if (Within is { } area)
            EndOutside(area);
    }

    private void EndOutside(RoundedRect area)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            if (!area.Contains(WorldBoundsOf(Particles[i])))
                _particles.RemoveAt(i);
        }
    }
}
