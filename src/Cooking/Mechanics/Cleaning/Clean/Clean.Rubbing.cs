/*
 * Turns the finger's path into rubbing while an ingredient is on the board: InitPaintable hooks
 * these handlers up, and RemoveInputHandlers takes the input ones off. OnDrag moves the brush, and
 * the surface's Changed event then brings OnModified, which decides whether a burst is due from
 * the drag positions and the flag that PlayCleanEffects updates.
 */
using Tamsel.Cooking.Mechanics.Shared;

namespace Tamsel.Cooking.Mechanics.Cleaning;

// The finger on the skin: the peeler and the brush go with it, and curls and a scraping sound come while skin comes off.
public sealed partial class Clean
{
    private const float ShineSwell = 0.06f;
    private const int ShineSwings = 4;
    private const float EffectsMoveScreen = 0.5f;
    private const float EffectsLockSeconds = 0.6f;

    [Authored]
    private FingerTool _peeler = null!;

    [Authored]
    private ParticleEmitter _stars = null!;

    private Vector2 _currentDragPos;
    private bool _canPlayEffects = true;
    private Vector2 _prevDragPos;

    private void OnHold(Vector2 screenPoint)
    {
        _currentDragPos = screenPoint;
        OnDrag(screenPoint);
    }

    private void OnDrag(Vector2 screenPoint)
    {
        _currentDragPos = screenPoint;
        var point = Camera.Main.ScreenToWorld(screenPoint).XY;
        _peeler.Follow(point);
        _revealBrush.StrokeTo(point);
        Particles.Drag(point);
        if (Colliders.At(point) is not null)
            Hints.HandleUserActivity(screenPoint);
        else
            Hints.HandleUserInactivity(screenPoint);
    }

    private void OnRelease(Vector2 screenPoint)
    {
        _peeler.PutDown();
        _revealBrush.Lift();
        Particles.Stop();
        Sounds.MoveSound.Stop(this);
    }

    /// <summary>Effects come only while the rubbing really changes the skin, at most one burst in a while.</summary>
    private void OnModified()
    {
        // The distance runs from where the finger was when the last lock ended: 0.5 is still too
        // little, 0.6 starts a burst.
        if (!_canPlayEffects || Vector2.Distance(_currentDragPos, _prevDragPos) <= EffectsMoveScreen)
            return;

        _canPlayEffects = false;
        PlayCleanEffects().Forget();
    }

    private async Task PlayCleanEffects()
    {
        PlayParticles(Camera.Main.ScreenToWorld(_currentDragPos).XY);
        if (!Sounds.MoveSound.IsPlaying(this))
            Sounds.MoveSound.Play(this);
        await Wait.Seconds(EffectsLockSeconds);
        // Taken after the wait, so travel during those 0.6 seconds does not count towards the next
        // burst.
        _prevDragPos = _currentDragPos;
        _canPlayEffects = true;
    }

    private void PlayParticles(Vector2 world) => Particles.Play(world);

    /// <summary>
    /// The punch lasts as long as the skin's fade, which ReleaseHandler starts right after it.
    /// </summary>
    private void CelebrateSkinOff()
    {
        _stars.Spawn(_template.Node.Position);
        _ = _template.Node.PunchScale(ShineSwell, FadeSeconds, ShineSwings);
    }
}
