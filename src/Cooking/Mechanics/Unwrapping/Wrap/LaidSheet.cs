namespace Tamsel.Cooking.Mechanics.Unwrapping;

/// <summary>
/// What the child laid in the step before, drawn in the rig's sheet slot in place of the rig's own sheet: it lies where
/// it lay, moves with the sheet's bone, and is cut to whichever of the sheet's pictures the roll has come to, so that
/// the part already rolled up is gone from it.
/// </summary>
internal sealed class LaidSheet
{
    private readonly string _slotName;
    private readonly Sprite _picture;
    private readonly Matrix3x2 _worldToBone;
    private readonly Dictionary<Attachment, Attachment> _cuts = [];

    private LaidSheet(string slotName, Sprite picture, Matrix3x2 worldToBone) =>
        (_slotName, _picture, _worldToBone) = (slotName, picture, worldToBone);

    /// <summary>
    /// Lays a picture that lies in the world where it was taken on the slot, as the rig stands now. Nothing, when the
    /// rig has no such slot or its bone is scaled to nothing.
    /// </summary>
    public static void Lay(Rig rig, string slotName, Sprite picture)
    {
        if (rig.FindSlot(slotName) is not { } slot || !Matrix3x2.Invert(slot.Bone.ToWorld, out var worldToBone))
            return;

        rig.Posed += new LaidSheet(slotName, picture, worldToBone).Cut;
        rig.Advance(0);
    }

    private void Cut(Rig rig)
    {
        if (rig.FindSlot(_slotName) is not { Attachment: { } own } slot)
            return;

        if (!_cuts.TryGetValue(own, out var cut))
            _cuts[own] = cut = own.CutFrom(_picture, _worldToBone);
        slot.Attachment = cut;
    }
}
