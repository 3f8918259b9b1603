using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Keeps stars under the finger that its node's input controller reports. The mechanic turns them on and off.</summary>
public sealed class ParticlesStarsTapUI : Component
{
    private const float Depth = 100;

    [Authored]
    private ParticleEmitter _particlePrefab = null!;

    /// <summary>Without one they go under this node.</summary>
    [Authored]
    private Node? _transformParentForParticles;

    private ParticleEmitter? _particle;

    public void EnabledParticles(Vector2 screen)
    {
        Follow(screen);
        _particle?.Play();
    }

    public void DisabledParticles() => _particle?.Stop();

    /// <summary>Stars come only with a touch: there is nothing to spawn.</summary>
    public void SpawnParticles() { }

    protected override void OnStart()
    {
        _particle = _particlePrefab.Instantiate(_transformParentForParticles ?? Node);
        _particle.Stop();
        Node.Require<InputController>().OnMove += Follow;
    }

    protected override void OnDestroy() => Node.Get<InputController>()?.OnMove -= Follow;

    private void Follow(Vector2 screen) =>
        _particle?.Node.Position = Camera.Main.ScreenToWorld(screen) with { Z = Depth };
}
