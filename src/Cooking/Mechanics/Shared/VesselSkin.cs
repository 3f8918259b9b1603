using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A vessel seen from above that stands beside a tray. A pot lies turned a quarter, its handles up and down, and what
/// lies in it turns with it. A vessel whose template has a stand, such as a pan on the hob where it cooks next, stands
/// on a copy of it.
/// </summary>
public sealed class VesselSkin : Component
{
    private const float UsualRadius = 3.2f;
    private const string TurnedVessel = "pot";
    private const float PotTurn = 90;
    private const string StandName = "Stand";

    [Authored]
    private SpriteRenderer _picture = null!;

    [Authored]
    private CircleCollider _area = null!;

    private Node? _stand;

    /// <summary>Where the vessel's picture lies, in the world.</summary>
    public Rect Bounds => _picture.Bounds;

    /// <summary>Takes the picture and the well of a vessel's template.</summary>
    public void Show(Node template)
    {
        _picture.Sprite = template.Get<SpriteRenderer>()?.Sprite;
        _area.Radius = template.Get<Vessel>()?.PourArea?.Get<CircleCollider>()?.Radius ?? UsualRadius;
        if (_picture.Sprite?.Name.Contains(TurnedVessel) is true)
            Node.LocalRotation += PotTurn;
        _stand?.DestroyNow();
        _stand = template.Child(StandName)?.Instantiate(Node);
    }
}
