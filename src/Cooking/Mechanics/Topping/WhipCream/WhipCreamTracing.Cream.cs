/*
 * Shows the state of a stroke as a cream line, an arrow angle, nozzle animations and looping
 * sounds. The cream positions are the master list, and the line's vertices are a copy that may
 * carry one preview vertex more. PassPoint adds a position and then turns the arrow; between
 * passes, KeepLivePreview stretches or collapses the preview once a frame. The input and finish
 * code starts and stops the sounds and animations. A missing line, rig or sound is skipped, so the
 * stroke runs on without it.
 */
using Tamsel.Toolkit.Extensions;

namespace Tamsel.Cooking.Mechanics.Topping;

// The cream line, its preview toward the finger, the arrow, the nozzle's animations and the two loops of sound.
public sealed partial class WhipCreamTracing
{
    /// <summary>
    /// Squared, so positions less than about 0.032 units apart count as one vertex.
    /// </summary>
    private const float MinVertexDistanceSquared = 0.001f;
    /// <summary>
    /// Squared as well: a direction shorter than 0.01 units is too short to give a steady angle.
    /// </summary>
    private const float TinyDirectionSquared = 1e-4f;
    private const float TinyLength = 1e-5f;
    private const float DegreesPerRadian = 57.29578f;
    private const int NozzleTrack = 0;

    private void SetupCreamLineRenderer()
    {
        if (_creamLine is not { } line)
            return;

        (line.InWorld, line.Width, line.EndWidth, line.RoundEnds) = (true, _creamWidth, null, true);
        // The line must start empty, because UpdateCreamLine judges by the vertex count what is
        // already drawn.
        line.Points = [];
        line.SortingLayer = SceneObjectExtension.SortingLayerOf(_sortingLayerName) ?? line.SortingLayer;
        line.Order = _sortingOrder;
        if (_creamTexture is { } texture)
            line.Sprite = texture;
        line.Repeats = true;
        LayTexture(line);
    }

    /// <summary>
    /// Tiled, the texture keeps its proportions and repeats along the line; repeated per segment, it comes once a
    /// segment; otherwise it lies once along the whole line. In each mode <c>_textureScale</c> times as often.
    /// </summary>
    private void LayTexture(LineRenderer line)
    {
        if (_lineTextureMode is LineTextureMode.Tile)
        {
            (line.TextureScale, line.Repetitions) = (_textureScale, null);
            return;
        }

        // Vertices less one make the segments; the floor of 1 covers a line that is still empty.
        // The count changes as the cream grows, so this has to run again after each change of
        // vertices.
        var stretches = _lineTextureMode is LineTextureMode.RepeatPerSegment ? Math.Max(1, line.Points.Count - 1) : 1;
        // Six vertices at scale 0.5 give 5 × 0.5 = 2.5, which rounds to the even 2; a small scale
        // still leaves one repetition.
        line.Repetitions = Math.Max(1, (int)MathF.Round(stretches * _textureScale));
    }

    private void AddCreamPoint(Vector3 position)
    {
        // A full line drops the position, but the point still counts as passed, so the stroke can
        // be finished.
        if (_creamPositions.Count >= MAX_LINE_POINTS)
            return;
        // Measured from the last vertex kept, not the last point passed, so short steps add up: at
        // 0.02 apart the first is dropped (0.0004) and the second kept (0.0016).
        if (
            _creamPositions.Count > 0
            && Vector3.DistanceSquared(_creamPositions[^1], position) < MinVertexDistanceSquared
        )
            return;

        _creamPositions.Add(position);
        UpdateCreamLine();
    }

    /// <summary>
    /// Copies the cream into the line once there are two positions. The line holds the cream so far, and perhaps a
    /// preview vertex after it, so a new position only takes the preview's place.
    /// </summary>
    private void UpdateCreamLine()
    {
        if (_creamLine is not { } line || _creamPositions.Count < 2)
            return;

        // With 5 positions, the first 4 vertices are already right; whatever follows them is cut
        // and the fifth appended. At the second position the line is still empty, so it is built
        // whole.
        var kept = _creamPositions.Count - 1;
        if (line.Points.Count < kept)
            line.Points = [.. _creamPositions.Select(position => position.XY)];
        else
        {
            line.Points.RemoveRange(kept, line.Points.Count - kept);
            line.Points.Add(_creamPositions[^1].XY);
        }
        LayTexture(line);
    }

    /// <summary>One vertex more than the cream: from its end toward the next point, as far as the finger has come.</summary>
    private void UpdateLivePreview(Vector3 finger)
    {
        if (_creamLine is not { } line || NextPoint is not { } next)
            return;

        // There must be a position already; KeepLivePreview checks that before it calls.
        var last = _creamPositions[^1];
        var toNext = next.Position - last;
        var length = toNext.Length();
        var direction = length > TinyLength ? toNext / length : Vector3.Zero;
        // The finger's way is projected onto the direction, so sideways movement adds nothing and
        // going back gives 0. With the next point 0.5 away and a drag offset of 0.2, a finger 0.3
        // along reaches only 0.2.
        var reach = Math.Clamp(Vector3.Dot(finger - last, direction), 0, MathF.Min(length, _dragOffset));
        var tip = (last + direction * reach).XY;
        // A newly passed point has taken the preview's place, so the counts differ and the list is
        // rebuilt; otherwise only the tip moves and the texture layout still holds.
        if (line.Points.Count != _creamPositions.Count + 1)
        {
            line.Points = [.. _creamPositions.Select(position => position.XY), tip];
            LayTexture(line);
        }
        else
            line.Points[^1] = tip;
    }

    private void CollapseLivePreview()
    {
        // Equal counts mean there is no preview to take away.
        if (_creamLine is not { } line || line.Points.Count == _creamPositions.Count)
            return;

        line.Points = [.. _creamPositions.Select(position => position.XY)];
        LayTexture(line);
    }

    /// <summary>Along the last step of the stroke; before there is one, along the path's first.</summary>
    private void RotateArrow()
    {
        if (_passedPoints.Count >= 2)
            ApplyArrowRotation((_passedPoints[^1].Position - _passedPoints[^2].Position).XY);
        else if (_pathPoints.Count >= 2)
            ApplyArrowRotation((_pathPoints[1].Position - _pathPoints[0].Position).XY);
    }

    /// <summary>
    /// Looks ahead from the cream's end to the next point, so the arrow turns before that point
    /// passes, where RotateArrow looks back along the last step.
    /// </summary>
    private void RotateArrowTowards()
    {
        if (NextPoint is not { } next)
            return;

        var from = _creamPositions.Count > 0 ? _creamPositions[^1] : _pointer?.Position ?? Vector3.Zero;
        var direction = (next.Position - from).XY;
        if (direction.LengthSquared() >= TinyDirectionSquared)
            ApplyArrowRotation(direction);
    }

    private void ApplyArrowRotation(Vector2 direction)
    {
        // Too short a step leaves the arrow at its previous angle.
        if (direction.LengthSquared() < TinyDirectionSquared)
            return;

        var angle = MathF.Atan2(direction.Y, direction.X) * DegreesPerRadian;
        if (_arrow is { Parent: { } parent } arrow)
        {
            // Taking off the parent's rotation keeps the arrow true to the world however its
            // parent is turned.
            var local = angle - parent.Rotation + _arrowRotationOffset;
            arrow.LocalRotation = local;
            WhipCreamLog.ArrowRotation(angle, parent.Rotation, local, direction);
        }
        else if (_arrow is { } loose)
        {
            loose.Rotation = angle + _arrowRotationOffset;
            WhipCreamLog.ArrowWorldRotation(loose.Rotation, direction);
        }
        else if (_pointer is { } pointer)
        {
            pointer.Rotation = angle + _arrowRotationOffset;
            WhipCreamLog.PointerRotation(pointer.Rotation, direction);
        }
    }

    public void StopActionSound()
    {
        // The flag makes repeated stops harmless, as when a stroke's end is followed by Finish.
        if (!_isActionSoundPlaying)
            return;

        _isActionSoundPlaying = false;
        _sounds?.CreamLoopActionSound.Stop(this);
    }

    public void StopIdleSound() => _sounds?.CreamLoopIdleSound.Stop(this);

    public void StopAllSounds()
    {
        StopActionSound();
        StopIdleSound();
    }

    private void PlayActionSound()
    {
        // A press and the automatic completion both ask for this loop; the flag keeps it from
        // being started twice.
        if (_isActionSoundPlaying)
            return;

        _isActionSoundPlaying = true;
        _sounds?.CreamLoopActionSound.Play(this);
    }

    private void PlayIdleSound()
    {
        // The idle loop belongs to the nozzle and stays silent without a rig; the action loop has
        // no such condition.
        if (_creamSkeletonView is not null)
            _sounds?.CreamLoopIdleSound.Play(this);
    }

    private void PlayArrowStartAnimation()
    {
        if (_creamSkeletonView is not { } rig)
            return;

        // Without a start animation the nozzle goes straight to its idle loop.
        if (string.IsNullOrEmpty(_arrowStartAnimation))
        {
            PlayArrowIdleAnimation();
            return;
        }
        rig.Play(_arrowStartAnimation, loop: false, NozzleTrack);
        if (!string.IsNullOrEmpty(_arrowIdleAnimation))
            rig.Queue(_arrowIdleAnimation, loop: true, NozzleTrack);
    }

    private void PlayArrowIdleAnimation()
    {
        if (_creamSkeletonView is { } rig && !string.IsNullOrEmpty(_arrowIdleAnimation))
            rig.Loop(_arrowIdleAnimation, NozzleTrack);
    }

    /// <summary>
    /// Nothing is queued behind it, so the idle animation comes back only with the next press.
    /// </summary>
    private void PlayArrowFinishAnimation()
    {
        if (_creamSkeletonView is { } rig && !string.IsNullOrEmpty(_arrowFinishAnimation))
            rig.Play(_arrowFinishAnimation, loop: false, NozzleTrack);
    }
}
