namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// What the child laid in the step before, drawn in the rig's sheet slot in place of the rig's own sheet: it lies where
/// it lay, moves with the sheet's bone, and is cut to whichever of the sheet's pictures the roll has come to, so that
/// the part already rolled up is gone from it. The slots that it is worn in show, in each of their own shapes, what lay
/// where the sheet lay: the same food, rolled.
/// </summary>
internal sealed class LaidSheet
{
    private readonly string _sheetSlot;
    private readonly IReadOnlyList<string> _wornSlots;
    private readonly Sprite _picture;
    private readonly Matrix3x2 _worldToBone;
    private readonly Rect _sheetArea;
    private readonly Dictionary<Attachment, Attachment> _dressed = [];

    private LaidSheet(
        string sheetSlot,
        IReadOnlyList<string> wornSlots,
        Sprite picture,
        Matrix3x2 worldToBone,
        Rect sheetArea
    ) =>
        (_sheetSlot, _wornSlots, _picture, _worldToBone, _sheetArea) = (
            sheetSlot,
            wornSlots,
            picture,
            worldToBone,
            sheetArea
        );

    /// <summary>
    /// Lays a picture that lies in the world where it was taken on the sheet slot, as the rig stands now, and has the
    /// worn slots wear what of it lies on the sheet. Nothing, when the rig has no such slot or its bone is scaled to
    /// nothing.
    /// </summary>
    public static void Lay(Rig rig, string sheetSlot, IReadOnlyList<string> wornSlots, Sprite picture)
    {
        if (rig.FindSlot(sheetSlot) is not { } slot || !Matrix3x2.Invert(slot.Bone.ToWorld, out var worldToBone))
            return;

        // The picture's space is the world's, where it was taken.
        rig.Posed += new LaidSheet(sheetSlot, wornSlots, picture, worldToBone, slot.Bounds).Dress;
        rig.Advance(0);
    }

    private void Dress(Rig rig)
    {
        if (rig.FindSlot(_sheetSlot) is { Attachment: { } sheet } sheetSlot)
            sheetSlot.Attachment = Cut(sheet);
        foreach (var name in _wornSlots)
            if (rig.FindSlot(name) is { Attachment: { } stage } slot)
                slot.Attachment = Worn(stage);
    }

    private Attachment Cut(Attachment own)
    {
        if (!_dressed.TryGetValue(own, out var cut))
            _dressed[own] = cut = own.CutFrom(_picture, _worldToBone);
        return cut;
    }

    private Attachment Worn(Attachment own)
    {
        if (!_dressed.TryGetValue(own, out var worn))
            _dressed[own] = worn = own.WearingRound(_picture, _sheetArea);
        return worn;
    }
}
