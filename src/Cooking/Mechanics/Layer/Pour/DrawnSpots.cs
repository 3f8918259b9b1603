namespace Tamsel.Cooking.Mechanics.Layer;

/// <summary>
/// Where a pourer's body is drawn, as spots seen from its lip while it stands upright, and so how far it reaches above
/// the lip when it is tipped.
/// </summary>
public sealed class DrawnSpots
{
    private const int SpotsAcross = 48;
    private const float Drawn = 0.5f;

    private readonly List<Vector2> _spots = [];

    /// <summary>Reads the pictures of an upright body about the lip, which its node turns about.</summary>
    public DrawnSpots(Node body)
    {
        var pictures = body.GetAllInChildren<SpriteRenderer>();
        var area = pictures.Select(picture => picture.Bounds).Aggregate((all, one) => all.Including(one));
        for (var x = 0; x < SpotsAcross; x++)
        {
            for (var y = 0; y < SpotsAcross; y++)
            {
                var spot = area.At(new Vector2(x + 0.5f, y + 0.5f) / SpotsAcross);
                if (pictures.Any(picture => picture.Alpha * picture.AlphaAt(spot) > Drawn))
                    _spots.Add(spot - body.XY);
            }
        }
    }

    /// <summary>Around all that is drawn of the upright body, from its lip.</summary>
    public Rect Area =>
        _spots.Count == 0 ? default : new Rect(_spots.Aggregate(Vector2.Min), _spots.Aggregate(Vector2.Max));

    /// <summary>How far above the lip the body reaches, turned so many degrees.</summary>
    public float ReachAt(float degrees) => _spots.Count == 0 ? 0 : _spots.Max(spot => spot.Rotated(degrees).Y);
}
