/*
 * Shows a tool under the painting finger. Drawing calls Dip on each new tool, Follow on hold and
 * move, Leave on release, and PutAway when a round is painted or skipped. The first finger to
 * arrive is kept in _finger and owns the tool until it is put away.
 */
namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>The brush or ladle that pops up under the finger. It only shows: the finger does the painting.</summary>
public sealed class DrawTool : Component
{
    private const float PopSeconds = 0.2f;
    private const float LeanPerUnit = 90;
    private const float MostLean = 22;
    private const float LeanSmoothing = 0.2f;

    /// <summary>Drawn pale, to take the ingredient's colour.</summary>
    [Authored]
    private SpriteRenderer _load = null!;

    [Authored]
    private ParticleEmitter _drips = null!;

    [Authored]
    private SoundEvent? _dipSound;

    private int? _finger;

    public void Dip(Color color)
    {
        (_load.Color, Node.LocalScale) = (color, Vector2.Zero);
        _drips.SetStartColor(color);
    }

    /// <summary>Comes to a finger, unless another has it.</summary>
    public void Follow(Vector2 screenPosition, int finger)
    {
        var point = Camera.Main.ScreenToWorld(screenPosition).XY;
        if (_finger is null)
            PopUp(point, finger);
        if (_finger != finger)
            return;

        // Measured before the node moves, so the lean follows this call's sideways step: 0.1 units
        // aims at 9, 0.3 is capped at 22, and a fifth of the gap is closed per call.
        var lean = Math.Clamp((point.X - Node.XY.X) * LeanPerUnit, -MostLean, MostLean);
        (Node.XY, Node.Rotation) = (point, float.Lerp(Node.Rotation, lean, LeanSmoothing));
    }

    public void Leave(Vector2 screenPosition, int finger)
    {
        if (_finger == finger)
            PutAway();
    }

    public void PutAway()
    {
        _finger = null;
        _drips.Stop();
        Node.KillTweens();
        Node.Scale(0, PopSeconds).Eased(Ease.InQuad);
    }

    private void PopUp(Vector2 point, int finger)
    {
        (_finger, Node.XY, Node.Rotation) = (finger, point, 0);
        _dipSound.Play(this);
        _drips.Play();
        // A shrink still running from PutAway would compete with the growth.
        Node.KillTweens();
        Node.Scale(1, PopSeconds).Eased(Ease.OutBack);
    }
}
