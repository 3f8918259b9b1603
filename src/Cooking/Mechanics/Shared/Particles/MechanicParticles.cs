/*
 * Drives one emitter, created under this node when first needed. While enabled outside manual
 * mode, it listens to the node's input controller and turns screen points into world points for
 * Play and Drag; in manual mode the mechanic calls those and Stop itself.
 */
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>Particles that follow the finger by themselves, or in manual mode go where their mechanic says.</summary>
public sealed class MechanicParticles : Component
{
    [Authored]
    private ParticleEmitter _particleSystemPrefab = null!;

    [Authored]
    private bool _isManualMode;

    private ParticleEmitter? _particleSystem;

    private ParticleEmitter Particles => _particleSystem ??= CreateStopped();
    /// <summary>
    /// Null in manual mode, which turns each subscription in OnEnable and OnDisable into a no-op.
    /// </summary>
    private InputController? Input => _isManualMode ? null : Node.Get<InputController>();

    public void Play()
    {
        Particles.Node.Active = true;
        Particles.Play();
    }

    public void Play(Vector2 world)
    {
        // The emitter moves before it plays, so that it does not start at the place of the last
        // touch.
        Drag(world);
        Play();
    }

    public void Drag(Vector2 world) => Particles.Node.XY = world;

    public void Stop() => Particles.Stop();

    public void SetStartColor(Color color) => Particles.SetStartColor(color);

    public void SetSprites(IEnumerable<Sprite> sprites) => Particles.Sprites = [.. sprites];

    public void OnHold(Vector2 screen) => Play(Camera.Main.ScreenToWorld(screen).XY);

    public void OnDrag(Vector2 screen) => Drag(Camera.Main.ScreenToWorld(screen).XY);

    public void OnRelease(Vector2 screen) => Stop();

    protected override void OnEnable()
    {
        Input?.OnHold += OnHold;
        Input?.OnMove += OnDrag;
        Input?.OnRelease += OnRelease;
    }

    protected override void OnDisable()
    {
        Input?.OnHold -= OnHold;
        Input?.OnMove -= OnDrag;
        Input?.OnRelease -= OnRelease;
    }

    private ParticleEmitter CreateStopped()
    {
        var particles = _particleSystemPrefab.Instantiate(Node);
        // Play activates the emitter's node, so playing on enable is switched off to leave the
        // start to Play alone.
        particles.PlayOnEnable = false;
        particles.Stop();
        return particles;
    }
}
