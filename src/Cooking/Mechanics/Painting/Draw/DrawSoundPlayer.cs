using Tamsel.Cooking.Hints;

namespace Tamsel.Cooking.Mechanics.Painting;

/// <summary>Plays a sound while the finger is on a picture, which lies unseen on this node, and holds the hints back.</summary>
public sealed class DrawSoundPlayer : Component
{
    private SoundEvent? _drawSound;
    private PolygonCollider? _area;

    public void Init(Sprite sprite, SoundEvent? drawSound)
    {
        var picture = Node.GetOrAdd<SpriteRenderer>();
        (_drawSound, picture.Sprite, picture.Enabled) = (drawSound, sprite, false);
        _area = Node.GetOrAdd<PolygonCollider>();
        _area.IsTrigger = true;
    }

    /// <summary>The finger is heard where the picture is the frontmost thing under it, and nowhere else.</summary>
    public void OnMove(Vector2 screenPosition, int pointerId)
    {
        if (_area?.IsFrontmostAt(Camera.Main.ScreenToWorld(screenPosition).XY) != true)
        {
            _drawSound.Stop(this);
            HintsService.Existing?.HandleUserInactivity(screenPosition);
        }
        else if (!_drawSound.IsPlaying(this))
        {
            _drawSound.Play(this);
            HintsService.Existing?.HandleUserActivity(screenPosition);
        }
    }

    public void OnRelease(Vector2 screenPosition) => _drawSound.Stop(this);
}
