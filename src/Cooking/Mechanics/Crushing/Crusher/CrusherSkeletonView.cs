using Tamsel.Cooking.Data;
using Tamsel.Engine.Rigs;

namespace Tamsel.Cooking.Mechanics.Crushing;

/// <summary>
/// The blender's rig, for the step: where a bone stands, what an animation lasts, and slot colours and attachments
/// that it keeps on over the animation, frame after frame, since the animation would otherwise rewrite them.
/// </summary>
public sealed class CrusherSkeletonView : Component
{
    private Rig? _skeletalAnimation;
    private CachedSlotColor[]? _cachedSlotColors;
    private float _colorLerpTime;
    private float _colorTransitionDuration;
    private CachedSlotAttachment[]? _cachedAttachments;
    private bool _isHooked;

    /// <summary>A slot's colour on its way from what it had to what the blend wants.</summary>
    public readonly record struct CachedSlotColor(RigSlot? Slot, Color FromColor, Color TargetColor);

    public readonly record struct CachedSlotAttachment(RigSlot? Slot, Attachment? Attachment);

    public Rig? Skeleton => _skeletalAnimation ??= Node.Get<Rig>();

    public bool IsBlendingColors => _cachedSlotColors is not null;

    public bool IsOverridingAttachments => _cachedAttachments is not null;

    protected override void OnWake() => _skeletalAnimation ??= Node.Get<Rig>();

    protected override void OnDestroy()
    {
        StopColorUpdate();
        StopAttachmentOverride();
    }

    /// <summary>The bone's place in the world, or the view's own where the rig has no such bone.</summary>
    public Vector3 GetBoneWorldPosition(string boneName)
    {
        if (Skeleton is { } rig)
        {
            if (rig.FindBone(boneName) is { } bone)
                return bone.WorldPosition.WithZ(rig.Node.Position.Z);

            CrusherLog.BoneNotFound(boneName);
        }
        return Node.Position;
    }

    public void SetSkin(string skinName)
    {
        if (Skeleton is { } rig && skinName is not "")
        {
            rig.Skin = skinName;
            rig.ResetSlots();
        }
    }

    public void PlayAnimation(string animationName, bool loop) => Skeleton?.Play(animationName, loop);

    public float GetAnimationDuration(string animationName) => Skeleton?.DurationOf(animationName) ?? 0;

    /// <summary>Dresses the blender in another build, from its first frame.</summary>
    public void ReplaceSkeletonData(RigData? newAsset)
    {
        if (Skeleton is not { } rig || newAsset is null)
            return;

        rig.StopAll();
        rig.Data = newAsset;
        rig.ResetPose();
        rig.Enabled = true;
    }

    public void ClearSlotAttachments(IEnumerable<CrusherSlotMapping>? slotMappings)
    {
        if (slotMappings is null || Skeleton is not { } rig)
            return;

        foreach (var mapping in slotMappings)
            rig.FindSlot(mapping.SlotName)?.Hide();
    }

    public void SetSlotAttachment(string slotName, string attachmentName)
    {
        if (Skeleton?.FindSlot(slotName) is not { } slot)
        {
            CrusherLog.SlotNotFound(slotName);
            return;
        }

        if (attachmentName is "")
            slot.Hide();
        else if (slot.FindAttachment(attachmentName) is { } attachment)
            slot.Attachment = attachment;
        else
            CrusherLog.AttachmentNotFound(attachmentName, slotName);
    }

    /// <summary>Blends the slots from the colours they have now; no time, or less, sets them on the next frame.</summary>
    public void StartColorUpdate(IReadOnlyList<SlotColorData>? slotColors, float transitionDuration)
    {
        if (slotColors is null || slotColors.Count == 0 || Skeleton is not { } rig)
            return;

        (_colorLerpTime, _colorTransitionDuration) = transitionDuration <= 0 ? (1, 1) : (0, transitionDuration);
        _cachedSlotColors =
        [
            .. slotColors.Select(entry =>
            {
                var slot = rig.FindSlot(entry.SlotName);
                return new CachedSlotColor(slot, slot?.Color ?? Color.White, entry.Color);
            }),
        ];
        Hook(rig);
    }

    public void StopColorUpdate()
    {
        Unhook();
        _cachedSlotColors = null;
    }

    /// <summary>Keeps each mapped slot showing its attachment whatever the animation shows.</summary>
    public void StartAttachmentOverride(IReadOnlyList<CrusherSlotMapping>? slotMappings)
    {
        if (slotMappings is null || slotMappings.Count == 0 || Skeleton is not { } rig)
            return;

        _cachedAttachments =
        [
            .. slotMappings.Select(mapping =>
            {
                var slot = rig.FindSlot(mapping.SlotName);
                var attachment = mapping.AttachmentName is "" ? null : slot?.FindAttachment(mapping.AttachmentName);
                return new CachedSlotAttachment(slot, attachment);
            }),
        ];
        Hook(rig);
    }

    public void StopAttachmentOverride()
    {
        _cachedAttachments = null;
        if (_cachedSlotColors is null)
            Unhook();
    }

    /// <summary>After the animation has posed the rig this frame.</summary>
    public void OnAnimationUpdated(Rig rig)
    {
        if (_cachedSlotColors is { } colors)
        {
            _colorLerpTime += Time.Delta;
            var t = Numbers.Clamp01(_colorLerpTime / _colorTransitionDuration);
            foreach (var (slot, from, target) in colors)
            {
                if (slot is null)
                    continue;

                var rgb = Color.Lerp(from, target, t);
                slot.Color = rgb.WithAlpha(slot.Color.A);
            }
        }
        if (_cachedAttachments is { } attachments)
        {
            foreach (var (slot, attachment) in attachments)
                slot?.Attachment = attachment;
        }
    }

    private void Hook(Rig rig)
    {
        Unhook();
        rig.Posing += OnAnimationUpdated;
        _isHooked = true;
    }

    private void Unhook()
    {
        if (_isHooked && Skeleton is { } rig)
            rig.Posing -= OnAnimationUpdated;
        _isHooked = false;
    }
}
