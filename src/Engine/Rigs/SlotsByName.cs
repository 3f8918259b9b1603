using System.IO.Enumeration;

namespace Tamsel.Engine.Rigs;

/// <summary>
/// A rig's slots under the names asked for, each looked up once for every skeleton the rig builds, so that what paints
/// them on every pose does not search the rig again.
/// </summary>
public sealed class SlotsByName
{
    private readonly Dictionary<string, RigSlot?> _found = [];
    private readonly Dictionary<string, RigSlot[]> _matching = [];
    private IReadOnlyList<RigSlot>? _builtFrom;

    /// <summary>The slot of that name, or none for an empty name or a slot the rig lacks.</summary>
    public RigSlot? Of(Rig rig, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        Follow(rig);
        if (!_found.TryGetValue(name, out var slot))
            _found[name] = slot = rig.FindSlot(name);
        return slot;
    }

    /// <summary>
    /// The slots of that name, or with a <c>*</c> every slot that the pattern takes in, such as each part of a layer cut
    /// into many; none for a name that no slot answers to.
    /// </summary>
    public IReadOnlyList<RigSlot> Matching(Rig rig, string name)
    {
        Follow(rig);
        if (!_matching.TryGetValue(name, out var slots))
            _matching[name] = slots = [.. rig.Slots.Where(slot => IsNamed(slot, name))];
        return slots;
    }

    private static bool IsNamed(RigSlot slot, string name) =>
        name.Contains('*', StringComparison.Ordinal)
            ? FileSystemName.MatchesSimpleExpression(name, slot.Name, ignoreCase: false)
            : slot.Name == name;

    // A skeleton built again has slots of its own, which are looked up anew.
    private void Follow(Rig rig)
    {
        if (ReferenceEquals(_builtFrom, rig.Slots))
            return;

        _found.Clear();
        _matching.Clear();
        _builtFrom = rig.Slots;
    }
}
