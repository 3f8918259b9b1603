using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Hovers over the finger and tips while it pours, and what it holds goes down as it is poured out. Its node is its
/// lip; it decides nothing. Over the upper part of the vessel it hovers lower, so that as little of it as can be
/// leaves the top of the screen.
/// </summary>
public sealed class Jug : Component
{
    private const float TippedDegrees = 58;
    private const float FollowRate = 22;
    private const float ReturnRate = 8;
    private const float TipRate = 16;

    /// <summary>The least height of the lip over the finger.</summary>
    private const float ShortestFall = 0.6f;

    /// <summary>From where the stream lands to the lip, where the screen leaves room above the tipped body.</summary>
    [Authored]
    private Vector2 _lipOffset;

    [Authored]
    private Node _body = null!;

    [Authored]
    private SpriteRenderer _contents = null!;

    [Authored]
    private SpriteRenderer _tippedContents = null!;

    [Authored]
    private SpriteRenderer _stream = null!;

    [Authored]
    private SpriteRenderer _streamEdge = null!;

    [Authored]
    private ParticleEmitter _splash = null!;

    /// <summary>A glass shows through its side how high what it holds stands, and only that goes down.</summary>
    [Authored]
    private bool _isGlass;

    private Vector2 _home;
    private float _tippedReach;

    // What is still in it, from all of it (1) to none (0). It only goes down.
    private float _left = 1;

    public void Fill(Ingredient ingredient)
    {
        _home = Node.XY;
        _tippedReach = TippedReach();
        _contents.Color = _tippedContents.Color = _stream.Color = ingredient.Color.Evaluate(0);
        _streamEdge.Color = ingredient.Color.Evaluate(1);
        _splash.SetStartColor(_stream.Color);
    }

    /// <summary>
    /// Call it in every frame, with the share of what it held that has been poured. Without a finger the jug goes home.
    /// </summary>
    public void Follow(Vector2? finger, bool isPouring, float poured)
    {
        Lower(poured);
        var rate = finger is null ? ReturnRate : FollowRate;
        Node.XY = Vector2.Lerp(Node.XY, finger is { } point ? LipOver(point) : _home, rate * Time.Delta);
        _body.LocalRotation = float.Lerp(_body.LocalRotation, isPouring ? TippedDegrees : 0, TipRate * Time.Delta);

        var tilt = _body.LocalRotation / TippedDegrees;
        (_contents.Alpha, _tippedContents.Alpha) = (Numbers.Clamp01(2 - 2 * tilt), Numbers.Clamp01(2 * tilt));
        _stream.Node.Active = isPouring;
        if (isPouring && finger is { } touched)
        {
            // The stream runs from the lip down to the finger, and splashes there.
            var fall = touched - Node.XY;
            _stream.Node.LocalScale = new Vector2(1, tilt * -fall.Y / _lipOffset.Y);
            _splash.Node.LocalXY = fall;
            _splash.Play();
        }
        else
            _splash.Stop();
    }

    /// <summary>
    /// As high over the finger as the template has it, or lower where the tipped body would leave the top of the
    /// screen, down to a short fall.
    /// </summary>
    private Vector2 LipOver(Vector2 finger)
    {
        var highest = Camera.Main.View.Max.Y - _tippedReach;
        return finger + new Vector2(_lipOffset.X, Math.Clamp(highest - finger.Y, ShortestFall, _lipOffset.Y));
    }

    /// <summary>How far above the lip the tipped body reaches, at the most.</summary>
    private float TippedReach()
    {
        var area = _body.Require<SpriteRenderer>().LocalBounds;
        Vector2[] corners = [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];
        return corners.Max(corner => (corner * _body.LocalScale).Rotated(TippedDegrees).Y);
    }

    // Upright, the contents are drawn about the floor and sink towards it: in a glass the level goes down, in a bowl
    // the surface seen over the rim grows smaller. Tipped, what is left runs together at the lip. A surface is as wide
    // as the square root of what is left, so that its area follows it.
    private void Lower(float poured)
    {
        _left = Math.Min(_left, Numbers.Clamp01(1 - poured));
        var surface = MathF.Sqrt(_left);
        _contents.Node.LocalScale = _isGlass ? new Vector2(1, _left) : new Vector2(surface);
        _tippedContents.Node.LocalScale = new Vector2(surface);
    }
}
