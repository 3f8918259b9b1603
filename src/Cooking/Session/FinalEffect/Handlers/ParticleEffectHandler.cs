/*
 * Switches the emitter on and completes within the same call, so nothing waits for the particles
 * to end.
 */
namespace Tamsel.Cooking.Session;

/// <summary>What twinkles around the dish.</summary>
public sealed class ParticleEffectHandler : EffectHandler
{
    [Authored]
    private ParticleEmitter? _particleSystem;

    public override void Initialize()
    {
        _particleSystem?.Stop();
        _particleSystem?.Node.Active = false;
    }

    public override void Play()
    {
        _particleSystem?.Node.Active = true;
        _particleSystem?.Play();
        Complete();
    }

    /// <summary>
    /// Leaves out the base's tween kill, as this handler starts no tweens.
    /// </summary>
    public override void Kill() => _particleSystem.IfAlive()?.Stop();
}
