namespace Tamsel.Engine.Rigs;

/// <summary>
/// A rig's slots under the names asked for, each looked up once for every skeleton the rig builds, so that what paints
/// them on every pose does not search the rig again.
/// </summary>
public sealed class SlotsByName
{
    private readonly Dictionary<string, RigSlot?> _found = [];
    private IReadOnlyList<RigSlot>? _builtFrom;

    /// <summary>The slot of that name, or none for an empty name or a slot the rig lacks.</summary>
    public RigSlot? Of(Rig rig, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        if (!ReferenceEquals(_builtFrom, rig.Slots))
        {
            _found.Clear();
            _builtFrom = rig.Slots;
        }
        if (!_found.TryGetValue(name, out var slot))
            _found[name] = slot = rig.FindSlot(name);
        return slot;
    }
}
