namespace Tamsel.Cooking.Hints;

/// <summary>A drag whose ghost keeps the attachments and colours of its item's slots, whatever its animation sets.</summary>
public sealed class DoughRollingDragHint(ExpandedHintData hintData, bool isDismissible = true)
    : CustomGhostDragHint(hintData, isDismissible)
{
    private readonly Dictionary<string, SlotColor> _storedSlotColors = [];
    private readonly SlotsByName _ghostSlots = new();
    private List<string>? _colorSlotNames;
    private Rig? _ghostSkeletalAnimation;

    protected override string StopLine => MoverLog.DoughForceHide;

    /// <summary>The slots that the dough's colours are on; the ghost copies every slot all the same.</summary>
    public IReadOnlyList<string>? ColorSlotNames => _colorSlotNames;

    public void SetColorSlotNames(string[] slotNames) => _colorSlotNames = [.. slotNames];

    public override void ShowGhostItem(HintableItem item)
    {
        _storedSlotColors.Clear();
        if (_ghostSkeletalAnimation is { } previous)
        {
            previous.Posing -= ReapplySlots;
            MoverLog.DoughUnsubscribed();
        }

        base.ShowGhostItem(item);
        _ghostSkeletalAnimation = _ghostItem?.Get<Rig>();
        if (CopySlots(item))
        {
            _ghostSkeletalAnimation!.Posing += ReapplySlots;
            MoverLog.DoughSubscribed();
        }
    }

    protected override void OnNothingToShow() => MoverLog.DoughMissing();

    private bool CopySlots(HintableItem item)
    {
        if (_ghostItem is null)
            MoverLog.DoughGhostMissing();
        else if (_ghostSkeletalAnimation is null)
            MoverLog.DoughGhostRigMissing();
        else if (item.RigView is not { } source)
            MoverLog.DoughRigMissing();
        else
        {
            foreach (var slot in source.Slots)
                CopySlot(slot, _ghostSkeletalAnimation);
            MoverLog.DoughSlotsStored(_storedSlotColors.Count);
            return true;
        }
        return false;
    }

    private void CopySlot(RigSlot slot, Rig ghost)
    {
        if (ghost.FindSlot(slot.Name) is not { } copy)
            return;

        if (slot.Attachment is { } attachment)
            copy.Attachment = attachment;
        copy.Color = slot.Color;
        _storedSlotColors[slot.Name] = new SlotColor(
            slot.Color.R,
            slot.Color.G,
            slot.Color.B,
            slot.Color.A,
            slot.Attachment
        );
        MoverLog.DoughSlotCopied(slot.Name, slot.Color, slot.Attachment?.Name);
    }

    // The ghost's own animation sets slots' colours and attachments of its own; set the item's back before each drawing.
    private void ReapplySlots(Rig ghost)
    {
        foreach (var (name, stored) in _storedSlotColors)
        {
            if (_ghostSlots.Of(ghost, name) is not { } slot)
                continue;

            slot.Color = new Color(stored.R, stored.G, stored.B, slot.Alpha);
            if (stored.Attachment is { } attachment)
                slot.Attachment = attachment;
        }
    }

    /// <summary>A slot's colour and attachment as the item had them.</summary>
    public readonly record struct SlotColor(float R, float G, float B, float A, Attachment? Attachment);
}
