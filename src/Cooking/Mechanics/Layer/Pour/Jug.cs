using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Hovers over the finger and tips while it pours, and what it holds goes down as it is poured out. Its node is its
/// lip; it decides nothing. Over the upper part of the vessel it hovers lower and tips less, so that it stays below
/// the top of the screen.
/// </summary>
public sealed class Jug : Component
{
    private const float TippedDegrees = 58;

    /// <summary>
    /// As little as it tips over the top row of a vessel, where the screen leaves the least room above it: the batter
    /// still runs to the lip.
    /// </summary>
    private const float LeastTip = 12;

    private const float TipStep = 2;
    private const float FollowRate = 22;
    private const float ReturnRate = 8;
    private const float TipRate = 16;

    /// <summary>Below so much left in it, the stream thins to a trickle.</summary>
    private const float TrickleLeft = 0.1f;

    /// <summary>How wide the last of a trickle runs, as a share of the whole stream.</summary>
    private const float TrickleWidth = 0.35f;

    /// <summary>The least height of the lip over the finger.</summary>
    private const float ShortestFall = 0.6f;

    /// <summary>What it keeps between itself and the vessel where it rests.</summary>
    private const float RestingRoom = 0.3f;

    /// <summary>What it keeps from the top and right edges of the screen where it rests, clear of the corner.</summary>
    private const float EdgeRoom = 0.6f;

    /// <summary>What it keeps inside the top and right edges of the hob where it rests on it, clear of its rim.</summary>
    private const float HobEdgeRoom = 0.6f;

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

    /// <summary>
    /// The body's scale at which it is as large as where it was filled: it rests at that size beside the vessel where
    /// the screen leaves room, and at its own scale, over the vessel's corner, where it does not. It pours at its own
    /// scale, which leaves the vessel seen under it. Without, it is filled here, and always at its own scale.
    /// </summary>
    [Authored]
    private float? _fullScale;

    private Vector2 _home;
    private DrawnSpots _drawnSpots = null!;
    private float _pouringScale;
    private float _restingScale;

    // What is still in it, from all of it (1) to none (0). It only goes down.
    private float _left = 1;

    /// <param name="pouredInto">Where the vessel takes what is poured, which the jug leaves clear where it rests.</param>
    /// <param name="hob">The hob under the vessel, if there is one: the jug rests on it, inside its edges.</param>
    public void Fill(Ingredient ingredient, Rect pouredInto, Rect? hob)
    {
        (_drawnSpots, _pouringScale) = (new DrawnSpots(_body), _body.LocalScale.X);
        RestBeside(pouredInto, RestingFrame(hob));
        (_home, _restingScale) = (Node.XY, _body.LocalScale.X);
        _contents.Color = _tippedContents.Color = _stream.Color = ingredient.Color.Evaluate(0);
        _streamEdge.Color = ingredient.Color.Evaluate(1);
        _splash.SetStartColor(_stream.Color);
    }

    // Where it may rest: the screen clear of its corner, and on a hob, inside the hob's own edges too, so that it
    // never hangs over them.
    private static Rect RestingFrame(Rect? hob)
    {
        var screen = Camera.Main.View.Grown(-EdgeRoom);
        return hob is { } panel ? screen.Within(panel.Grown(-HobEdgeRoom)) : screen;
    }

    // As large as it was where it was filled, as far as the room right of the vessel allows, with its side beside the
    // vessel; where there is no such room, at its own size over the vessel's corner. Either way inside its frame.
    private void RestBeside(Rect pouredInto, Rect frame)
    {
        var (scale, drawn) = (_body.LocalScale.X, _drawnSpots.Area);
        var room = frame.Max.X - pouredInto.Max.X - RestingRoom;
        var grown =
            _fullScale is { } full && full > scale ? Math.Clamp(scale * room / drawn.Width, scale, full) : scale;
        var reach = new Rect(drawn.Min * grown / scale, drawn.Max * grown / scale);
        if (grown > scale)
        {
            _body.LocalScale = new Vector2(grown);
            Node.XY = Node.XY with { X = pouredInto.Max.X + RestingRoom - reach.Min.X };
        }
        Node.XY += Vector2.Min(Vector2.Zero, frame.Max - (Node.XY + reach.Max));
    }

    /// <summary>Nothing is left in it to run out.</summary>
    private bool IsEmpty => _left <= 0;

    /// <summary>
    /// Call it in every frame, with the share of what it held that has been poured. Without a finger the jug goes home.
    /// Emptied, it still tips over a finger that pours on, but nothing runs from it.
    /// </summary>
    public void Follow(Vector2? finger, bool isPouring, float poured)
    {
        Lower(poured);
        var rate = finger is null ? ReturnRate : FollowRate;
        Node.XY = Vector2.Lerp(Node.XY, finger is { } point ? LipOver(point) : _home, rate * Time.Delta);
        var size = finger is null ? _restingScale : _pouringScale;
        _body.LocalScale = new Vector2(float.Lerp(_body.LocalScale.X, size, rate * Time.Delta));
        var tip = isPouring ? TipUnder(Camera.Main.View.Max.Y - Node.XY.Y) : 0;
        _body.LocalRotation = float.Lerp(_body.LocalRotation, tip, TipRate * Time.Delta);

        var tilt = Numbers.Clamp01(_body.LocalRotation / LeastTip);
        (_contents.Alpha, _tippedContents.Alpha) = (Numbers.Clamp01(2 - 2 * tilt), Numbers.Clamp01(2 * tilt));
        var isRunning = isPouring && !IsEmpty;
        _stream.Node.Active = isRunning;
        if (isRunning && finger is { } touched)
        {
            // The stream runs from the lip down to the finger, and splashes there.
            var fall = touched - Node.XY;
            var width = float.Lerp(TrickleWidth, 1, Numbers.Clamp01(_left / TrickleLeft));
            _stream.Node.LocalScale = new Vector2(width, tilt * -fall.Y / _lipOffset.Y);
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
        var highest = Camera.Main.View.Max.Y - _drawnSpots.ReachAt(TippedDegrees);
        return finger + new Vector2(_lipOffset.X, Math.Clamp(highest - finger.Y, ShortestFall, _lipOffset.Y));
    }

    /// <summary>As far as it tips with so much room above its lip: all the way, or less, but not too little.</summary>
    private float TipUnder(float room)
    {
        for (var tip = TippedDegrees; tip > LeastTip; tip -= TipStep)
        {
            if (_drawnSpots.ReachAt(tip) <= room)
                return tip;
        }
        return LeastTip;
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
