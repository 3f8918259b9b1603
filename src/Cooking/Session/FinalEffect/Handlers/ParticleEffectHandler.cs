namespace Tamsel.Cooking.Session;

/// <summary>What twinkles around the dish.</summary>
public sealed class ParticleEffectHandler : EffectHandler
{
    [Authored]
    private ParticleEmitter? _particleSystem;

    public override void Initialize() => _particleSystem?.Node.Active = false;

    public override Task PlayAsync(FinalEffectSettings settings, CancellationToken token)
    {
        _particleSystem?.Node.Active = true;
        _particleSystem?.Play();
        token.Register(() => _particleSystem.IfAlive()?.Stop());
        return Task.CompletedTask;
    }
}
