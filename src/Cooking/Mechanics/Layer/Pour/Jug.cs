using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Hovers over the finger and tips while it pours, and what it holds goes down as it is poured out. Its node is its
/// lip; it decides nothing.
/// </summary>
public sealed class Jug : Component
{
    private const float TippedDegrees = 58;
    private const float FollowRate = 22;
    private const float ReturnRate = 8;
    private const float TipRate = 16;

    /// <summary>From where the stream lands to the lip.</summary>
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

    /// <summary>A glass shows through its side how high what it holds stands, which goes down alone.</summary>
    [Authored]
    private bool _isGlass;

    private Vector2 _home;

    /// <summary>What is still in it, from all of it (1) to none (0). It only goes down.</summary>
    public float Left { get; private set; } = 1;

    public void Fill(Ingredient ingredient)
    {
        _home = Node.XY;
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
        Node.XY = Vector2.Lerp(Node.XY, finger + _lipOffset ?? _home, rate * Time.Delta);
        _body.LocalRotation = float.Lerp(_body.LocalRotation, isPouring ? TippedDegrees : 0, TipRate * Time.Delta);

        var tilt = _body.LocalRotation / TippedDegrees;
        (_contents.Alpha, _tippedContents.Alpha) = (Numbers.Clamp01(2 - 2 * tilt), Numbers.Clamp01(2 * tilt));
        _stream.Node.Active = isPouring;
        _stream.Node.LocalScale = new Vector2(1, tilt);
        if (isPouring)
            _splash.Play();
        else
            _splash.Stop();
    }

    // Upright, the contents are drawn about the floor and sink towards it: in a glass the level goes down, in a bowl
    // the surface seen over the rim grows smaller. Tipped, what is left runs together at the lip. A surface is as wide
    // as the square root of what is left, so that its area follows it.
    private void Lower(float poured)
    {
        Left = Math.Min(Left, Numbers.Clamp01(1 - poured));
        var surface = MathF.Sqrt(Left);
        _contents.Node.LocalScale = _isGlass ? new Vector2(1, Left) : new Vector2(surface);
        _tippedContents.Node.LocalScale = new Vector2(surface);
    }
}
