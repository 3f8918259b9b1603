using Tamsel.Cooking.Data;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>A place for an ingredient to be dropped. A rig's slot is a <see cref="RigSlot"/>.</summary>
public sealed class Slot : Component
{
    /// <summary>What belongs here.</summary>
    [Authored]
    public Ingredient? Ingredient { get; private set; }

    /// <summary>From the start, the name of the ingredient's view, if there is one.</summary>
    [Authored]
    public string SlotType { get; set; } = "none";

    public bool IsEnabled => Node.Get<Collider>() is { Enabled: true };

    public void OccupySlot(Sprite? sprite) => Node.Get<SpriteRenderer>()?.Sprite = sprite;

    public void Disable() => Node.Get<Collider>()?.Enabled = false;

    protected override void OnWake() => OccupySlot(null);

    protected override void OnStart()
    {
        Node.Layer = (int)LogicLayer.HintIgnore;
        if (Ingredient is { ViewCount: > 0 })
            SlotType = Ingredient.View.Name;
    }
}
