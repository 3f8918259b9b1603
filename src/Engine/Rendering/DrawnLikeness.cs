using SkiaSharp;
using Tamsel.Engine.Text;
using Tamsel.Engine.UI;

namespace Tamsel.Engine.Rendering;

/// <summary>
/// What one drawing is made of, noted value by value, to tell whether it would come out as another. After the first
/// few frames it allocates nothing.
/// </summary>
/// <param name="withPixels">
/// Whether the pixels made for its pictures are part of a drawing, as they are of one kept in pixels; what only asks
/// whether a thing moves leaves them out.
/// </param>
internal sealed class DrawnLikeness(bool withPixels = true)
{
    // Far below what a pixel shows, whether in world units, device pixels or colours; far above a float's rounding.
    private const float Hair = 1e-4f;

    private List<float> _values = [];
    private List<float> _heldValues = [];
    private List<object?> _things = [];
    private List<object?> _heldThings = [];

    /// <summary>
    /// Starts the notes of a new drawing of <paramref name="area"/>'s pixels of a canvas, with what all drawings share:
    /// the canvas and the matrix to its pixels.
    /// </summary>
    public void Begin(SKCanvas canvas, in Matrix3x2 toDevice, SKRectI area)
    {
        _values.Clear();
        _things.Clear();
        Add(canvas);
        Add(toDevice);
        Add(area.Left, area.Top, area.Right, area.Bottom);
    }

    /// <summary>
    /// True if this drawing lies within a hair of the one held. If not, this one is held in its place: so things
    /// that creep by tiny steps are drawn again only once they have crept a hair.
    /// </summary>
    public bool MatchesHeld()
    {
        if (IsLikeHeld())
            return true;

        (_values, _heldValues) = (_heldValues, _values);
        (_things, _heldThings) = (_heldThings, _things);
        return false;
    }

    /// <summary>
    /// True if this drawing is the one held with more drawn over it: the held notes end at <paramref name="heldEnd"/>
    /// of these, and match them within a hair. Then this one is held in its place, as by <see cref="MatchesHeld"/>.
    /// </summary>
    public bool GrowsHeld(Place heldEnd)
    {
        if (heldEnd != new Place(_heldValues.Count, _heldThings.Count) || !BeginsAsHeld())
            return false;

        (_values, _heldValues) = (_heldValues, _values);
        (_things, _heldThings) = (_heldThings, _things);
        return true;
    }

    /// <summary>How far the notes of this drawing have come, as after its first parts.</summary>
    public Place Here => new(_values.Count, _things.Count);

    public void Add(float value) => _values.Add(value);

    public void Add(params ReadOnlySpan<float> values)
    {
        foreach (var value in values)
            _values.Add(value);
    }

    public void Add(in Matrix3x2 m) => Add(m.M11, m.M12, m.M21, m.M22, m.M31, m.M32);

    public void Add(Color color) => Add(color.R, color.G, color.B, color.A);

    /// <summary>Notes a thing by its identity, or null.</summary>
    public void Add(object? thing) => _things.Add(thing);

    /// <summary>
    /// Notes a picture, and how many times its pixels were made: a drawing of it changes when it gets new ones, as
    /// finer pixels for those that stood in, and not when another picture does, as a host's face made by a worker
    /// while the map's landscape lies still.
    /// </summary>
    public void Add(Sprite? sprite)
    {
        Add((object?)sprite);
        if (withPixels)
            Add(sprite?.Texture.PixelsMade ?? 0);
    }

    /// <inheritdoc cref="Add(Sprite)"/>
    public void Add(Texture? texture)
    {
        Add((object?)texture);
        if (withPixels)
            Add(texture?.PixelsMade ?? 0);
    }

    /// <summary>Forgets the notes, to start those of a drawing that shares nothing with others.</summary>
    public void Clear()
    {
        _values.Clear();
        _things.Clear();
    }

    /// <summary>
    /// Whether a renderer's drawing is known well enough to tell: a sprite or an image, which only show their
    /// pictures, or a label, whose letters are laid out anew whenever they change. Any other may draw what it made
    /// anew.
    /// </summary>
    public static bool Knows(Renderer renderer) =>
        renderer is SpriteRenderer or Label || renderer.GetType() == typeof(Image);

    /// <summary>
    /// Notes a renderer's drawing, tinted by <paramref name="alpha"/>, if it is <see cref="Knows">known</see>: then
    /// true, and false for any other.
    /// </summary>
    public bool AddDrawing(Renderer renderer, float alpha = 1)
    {
        if (!Knows(renderer))
            return false;

        Add(renderer.Node.LocalToWorld);
        Add(renderer.Color);
        Add(renderer.Alpha * alpha);
        if (renderer.Material is { } material)
            material.NoteIn(this);
        else
            Add((object?)null);

        switch (renderer)
        {
            case SpriteRenderer sprite:
                AddSprite(sprite);
                break;
            case Label label:
                AddLabel(label);
                break;
            default:
                AddImage((Image)renderer);
                break;
        }
        return true;
    }

    private void AddLabel(Label label)
    {
        Add(label.LaidOut);
        Add(label.OutlineWidth, label.Thickening);
        Add(label.OutlineColor);
        Add(label.BottomTint);
    }

    private void AddSprite(SpriteRenderer sprite)
    {
        Add(sprite.Sprite);
        var (size, flips) = (
            sprite.Size ?? new Vector2(float.MaxValue),
            (sprite.FlipX ? 1 : 0) + (sprite.FlipY ? 2 : 0)
        );
        Add(size.X, size.Y, flips, (int)sprite.Fill);
    }

    private void AddImage(Image image)
    {
        Add(image.Sprite);
        Add(image.Look.Sprite);
        Add(image.Look.Tint);
        var (area, corners) = (image.UiRect.Area, image.Corners);
        Add(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
        Add(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft);
        Add(image.KeepsAspect ? 1 : 0, (int)image.Fill, image.FillAmount);
    }

    private bool IsLikeHeld() =>
        _values.Count == _heldValues.Count && _things.Count == _heldThings.Count && BeginsAsHeld();

    /// <summary>Whether these notes begin with all of the held ones, within a hair.</summary>
    private bool BeginsAsHeld()
    {
        if (_values.Count < _heldValues.Count || _things.Count < _heldThings.Count)
            return false;

        for (var i = 0; i < _heldValues.Count; i++)
        {
            if (!(MathF.Abs(_values[i] - _heldValues[i]) <= Hair))
                return false;
        }
        for (var i = 0; i < _heldThings.Count; i++)
        {
            if (!ReferenceEquals(_things[i], _heldThings[i]))
                return false;
        }
        return true;
    }

    /// <summary>A place in the notes: how many values and things were noted before it.</summary>
    public readonly record struct Place(int Values, int Things);
}
