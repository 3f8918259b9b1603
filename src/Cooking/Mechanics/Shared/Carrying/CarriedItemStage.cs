using Tamsel.Cooking.Data;
using Tamsel.Cooking.Session;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// Where the vessel of a carrying step comes from and goes, the touch area an ingredient's data asks for, and where the
/// step's picture lies in its result.
/// </summary>
public static class CarriedItemStage
{
    private const float EntranceSpeed = 15;
    private const float InheritedEntranceSpeed = 5;
    private const float ExitSpeed = 15;

    /// <summary>A new vessel that slides in waits, hidden, off the left edge, where it stood before it was placed.</summary>
    public static Vector3 HideForEntrance(Node vessel)
    {
        vessel.Active = false;
        return StaticTools.GetOffScreenPosition(vessel, ScreenSide.Left);
    }

    /// <summary>
    /// The vessel slides to its own place, or to the record's; one handed on by the step before comes to the record's
    /// place more slowly.
    /// </summary>
    public static Task EnterAsync(
        Node vessel,
        Vector3 defaultPosition,
        Vector3? customPosition,
        bool isHandedOn,
        CancellationToken token
    )
    {
        var (target, speed) = customPosition is { } custom
            ? (custom, isHandedOn ? InheritedEntranceSpeed : EntranceSpeed)
            : (defaultPosition, EntranceSpeed);
        return StaticTools.MoveToDestinationAsync(vessel, target, Ease.OutBack, speed, token: token);
    }

    /// <summary>The vessel leaves below the screen.</summary>
    public static Task ExitAsync(Node? vessel, CancellationToken token) =>
        vessel is null
            ? Task.CompletedTask
            : StaticTools.MoveToDestinationAsync(
                vessel,
                StaticTools.GetOffScreenPosition(vessel, ScreenSide.Bottom),
                Ease.InOutBack,
                ExitSpeed,
                token: token
            );

    /// <summary>A copy of the step's slot layout in the container; every point of it is a slot.</summary>
    public static void LaySlots(Node layout, Node container)
    {
        foreach (var point in layout.Instantiate(container).Children)
            _ = point.Get<Slot>() ?? point.Add(new Slot());
    }

    /// <summary>An ingredient whose data asks for a touch area of its own loses the template's for it.</summary>
    public static void ReplaceCollider(Node node, IngredientData data)
    {
        node.Get<Collider>()?.Enabled = false;
        AddColliderByType(node, data);
    }

    /// <summary>The collider that the ingredient's data names, with its defaults but for a box's offset and size.</summary>
    public static void AddColliderByType(Node node, IngredientData data) =>
        _ = data.ColliderType switch
        {
            ColliderType.Box => node.Add(new BoxCollider { Offset = data.ColliderOffset, Size = data.ColliderSize }),
            ColliderType.Circle => node.Add(new CircleCollider()),
            ColliderType.Capsule => node.Add(new CapsuleCollider()),
            ColliderType.Polygon => node.Add(new PolygonCollider()),
            _ => (Collider?)null,
        };

    /// <summary>In the magic restaurant the picture goes by the result's own place, elsewhere by the vessel's skin.</summary>
    public static Vector2 ResultLayerOffset(bool isMagic, ResultContainer? result, Node vesselSkin) =>
        isMagic && result is not null ? -result.Node.LocalXY : new Vector2(-vesselSkin.LocalXY.X, vesselSkin.LocalXY.Y);
}
