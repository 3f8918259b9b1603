/*
 * Moves the overlay picture to the mouth bone on each Tick, and resizes it only when the lip
 * sync's shape has changed. SkeletonMouthController ticks it in its late update, and calls
 * InvalidateShape whenever speech begins.
 */
using LipSync;

namespace Tamsel.Cooking.Services;

/// <summary>Keeps the speaking mouth's picture on the rig's mouth bone, turned with it, and at each shape's size.</summary>
public sealed class MouthOverlayTracker(
    Node? boneTransform,
    UiRect? overlay,
    Vector3 offset,
    float rotationOffset,
    bool rotateAroundCenter,
    Image? image
)
{
    private const float DebugLogInterval = 1;
    private const int NoShape = -1;

    private int _lastShape = NoShape;
    private float _debugLogTimer;

    public void Tick(bool isSpeaking, LipSyncerUI? lipSyncer, bool debugPositions)
    {
        Place();
        if (isSpeaking && lipSyncer is not null)
            Size(lipSyncer);
        if (debugPositions)
            LogPositions();
    }

    /// <summary>The next shape is sized again, even if it is the last one.</summary>
    public void InvalidateShape() => _lastShape = NoShape;

    private void Place()
    {
        if (boneTransform is null)
            return;
        var angle = boneTransform.Rotation + rotationOffset;
        if (overlay is null)
            return;

        var position = boneTransform.Position + offset;
        // Turns the picture about its centre if its pivot is the middle of its top edge. With a
        // half height of 10, no turn shifts nothing and a half turn shifts the pivot by -20 in Y,
        // which leaves the centre 10 below the bone's point.
        if (rotateAroundCenter)
        {
            var half = overlay.Size.Y / 2 * overlay.Node.WorldScale.Y;
            var turned = new Vector2(0, half).Rotated(angle);
            position += new Vector3(turned.X, turned.Y - half, 0);
        }
        overlay.Node.Position = position;
        overlay.Node.Rotation = angle;
    }

    private void Size(LipSyncerUI lipSyncer)
    {
        if ((int)lipSyncer.CurrentShape == _lastShape)
            return;
        // Remembered even without an image, so a shape is handled once until it changes or is
        // invalidated.
        _lastShape = (int)lipSyncer.CurrentShape;
        image?.SetNativeSize();
    }

    private void LogPositions()
    {
        // Time counts only while positions are being logged.
        _debugLogTimer += Time.Delta;
        if (_debugLogTimer < DebugLogInterval)
            return;
        _debugLogTimer = 0;
        MouthLog.Positions(boneTransform?.Position, overlay?.Node.Position);
    }
}
