using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>Hovers over the finger and tips while it pours. Its node is its lip; it decides nothing.</summary>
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

    private Vector2 _home;

    public void Fill(Ingredient ingredient)
    {
        _home = Node.XY;
        _contents.Color = _tippedContents.Color = _stream.Color = ingredient.Color.Evaluate(0);
        _streamEdge.Color = ingredient.Color.Evaluate(1);
        _splash.SetStartColor(_stream.Color);
    }

    /// <summary>Call it in every frame. Without a finger the jug goes home.</summary>
    public void Follow(Vector2? finger, bool isPouring)
    {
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
}
