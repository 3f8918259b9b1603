/*
 * Builds tweens that read and write the rectangle but are filed under its node, the key to which
 * TweenRunner.KeyOf turns a rectangle, so a search by either finds them.
 */
namespace Tamsel.Engine.Tweens;

/// <summary>Tweens of a UI rectangle. Their target is its node.</summary>
public static class RectTweens
{
    extension(UiRect rect)
    {
        public Tween<Vector2> MoveAnchored(Vector2 to, float seconds) =>
            Tween.Of(rect.Node, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, to, seconds);

        // Touches AnchoredX alone, so it can run beside MoveAnchoredY.
        public Tween<float> MoveAnchoredX(float to, float seconds) =>
            Tween.Of(rect.Node, () => rect.AnchoredX, x => rect.AnchoredX = x, to, seconds);

        public Tween<float> MoveAnchoredY(float to, float seconds) =>
            Tween.Of(rect.Node, () => rect.AnchoredY, y => rect.AnchoredY = y, to, seconds);

        public Tween<Vector2> Resize(Vector2 to, float seconds) =>
            Tween.Of(rect.Node, () => rect.Size, size => rect.Size = size, to, seconds);
    }
}
