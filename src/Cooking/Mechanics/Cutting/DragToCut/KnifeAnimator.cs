/*
 * Moves only the knife's scale, local rotation and, at the very end, its active flag, through
 * tweens that cut each other off. Scale always works from the size given at construction, and tilt
 * from the stored rest rotation, so repeated calls do not add up. SetData should come before the
 * animations, since until then they run on a default data object.
 */
namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The knife's gentle pulse at rest, its lift and drop, its tilt on the line and its shrink at the end.</summary>
public sealed class KnifeAnimator(Node transform, float originalRotation, Vector2 originalScale)
{
    private readonly Node _transform = transform;
    private readonly Vector2 _originalScale = originalScale;
    private float _originalRotation = originalRotation;
    private DragToCutMechanicsData _data = new();
    private Tween? _idleTween;
    private Tween? _tiltTween;

    public void SetData(DragToCutMechanicsData data) => _data = data;

    public void SetOriginalRotation(float rotation) => _originalRotation = rotation;

    public void StartIdlePulse()
    {
        _idleTween?.Kill();
        // Back to rest size first, so a pulse restarted midway swings from the true size and not
        // from wherever the last one stopped.
        _transform.LocalScale = _originalScale;
        _idleTween = _transform
            .Scale(_originalScale * _data.IdlePulseScale, _data.IdlePulseDuration)
            .Eased(_data.IdlePulseEase)
            .Yoyo();
    }

    public void StopIdlePulse()
    {
        _idleTween?.Kill();
        _idleTween = null;
    }

    public void PlayPickupAnimation()
    {
        StopIdlePulse();
        _transform.KillTweens();
        _transform.Scale(_originalScale * _data.PickupScale, _data.PickupScaleDuration).Eased(_data.PickupEase);
    }

    public void PlayDropAnimation()
    {
        _transform.KillTweens();
        _transform.Scale(_originalScale, _data.PickupScaleDuration).Eased(_data.DropEase);
    }

    /// <summary>
    /// The target is absolute: a rest rotation of -30 wraps to 330, and a TiltAngle of 15 gives 345
    /// however often this runs. Killing all tweens also cuts short a pickup scale still under way.
    /// </summary>
    public void ApplyTilt()
    {
        _transform.KillTweens();
        TiltTo(Euler(_originalRotation) + _data.TiltAngle);
    }

    /// <summary>A scale tween that began just before, as the drop on release, keeps running.</summary>
    public void ResetTilt()
    {
        _tiltTween?.Kill();
        TiltTo(Euler(_originalRotation));
    }

    /// <summary>
    /// The node goes inactive only when the shrink completes.
    /// </summary>
    public void HideKnife()
    {
        StopIdlePulse();
        _transform.KillTweens();
        _transform
            .Scale(0, _data.KnifeHideDuration)
            .Eased(_data.KnifeHideEase)
            .OnComplete(() => _transform.Active = false);
    }

    /// <summary>
    /// Restores the scale alone; rotation and the active flag stay as they are.
    /// </summary>
    public void ResetVisuals()
    {
        StopIdlePulse();
        _transform.KillTweens();
        _transform.LocalScale = _originalScale;
    }

    public void Dispose()
    {
        _idleTween?.Kill();
        _transform.KillTweens();
    }

    /// <summary>An angle as a turn between 0 and 360 degrees.</summary>
    private static float Euler(float degrees) => Numbers.Wrap(degrees, 360);

    private void TiltTo(float degrees) =>
        _tiltTween = _transform.RotateLocal(degrees, _data.TiltDuration).Eased(_data.TiltEase);
}
