namespace Tamsel.Cooking.Hints;

/// <summary>A drag whose ghost keeps the attachments and colours of its item's slots, whatever its animation sets.</summary>
public sealed class DoughRollingDragHint(ExpandedHintData hintData, bool isDismissible = true)
    : RandomSubjectDragHint(hintData, isDismissible)
{
    protected override GhostItem MakeGhost(HintableItem item)
    {
        var ghost = base.MakeGhost(item);
        if (item.RigView is not { } original || ghost.Rig is not { } copy)
            return ghost;

        var looks = original.Slots.Select(slot => (slot.Color, slot.Attachment)).ToArray();
        foreach (var (slot, look) in copy.Slots.Zip(looks))
            slot.Color = look.Color;

        copy.Posing += rig =>
        {
            for (var i = 0; i < looks.Length; i++)
            {
                var slot = rig.Slots[i];
                slot.Color = looks[i].Color with { A = slot.Alpha };
                slot.Attachment = looks[i].Attachment ?? slot.Attachment;
            }
        };
        return ghost;
    }
}
