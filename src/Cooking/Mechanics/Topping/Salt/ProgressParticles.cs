namespace Tamsel.Cooking.Mechanics.Topping;

/// <summary>Sparkles over the dish that thicken as the salting goes on. The emitter is the node's first child.</summary>
public sealed class ProgressParticles : Component
{
    private ParticleEmitter _emitter = null!;

    /// <summary>The rate that the emitter was authored with.</summary>
    public float MaxEmissionRate { get; private set; }

    public void SetEmission(float rate)
    {
        _emitter.Rate = rate;
        if (!_emitter.IsEmitting)
            _emitter.Play();
    }

    public void SetRadius(float radius) => _emitter.Radius = radius;

    public void Stop() => _emitter.StopAndClear();

    protected override void OnWake()
    {
        _emitter = Node.Children[0].Require<ParticleEmitter>();
        MaxEmissionRate = _emitter.Rate;
        _emitter.Clear();
    }
}
