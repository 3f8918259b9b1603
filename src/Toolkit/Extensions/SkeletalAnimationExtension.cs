namespace Tamsel.Toolkit.Extensions;

/// <summary>Lengths and queues of a rig's animations, its order and what a slot wears.</summary>
public static class SkeletalAnimationExtension
{
    extension(Rig rig)
    {
        /// <summary>In seconds; the rig must have the animation.</summary>
        public float SkeletalAnimationDuration(string name) =>
            rig.Has(name)
                ? rig.DurationOf(name)
                : throw new ArgumentException($"{rig.Node} has no animation '{name}'.", nameof(name));

        public float SkeletalAnimationsTime(IEnumerable<string> names) => names.Sum(rig.SkeletalAnimationDuration);

        /// <summary>Sets each in turn on the track, so the last one plays; only the last one loops.</summary>
        public void AnimateSkeleton(IReadOnlyList<string> names, int track, bool loop)
        {
            for (var i = 0; i < names.Count; i++)
                rig.Play(names[i], loop && i == names.Count - 1, track);
        }

        public void SetSortingOrder(int order) => rig.Order = order;

        /// <summary>An empty name takes the slot's attachment off.</summary>
        public void SetAttachmentToSlot(string slotName, string? attachmentName)
        {
            if (rig.FindSlot(slotName) is not { } slot)
                return;

            if (string.IsNullOrEmpty(attachmentName))
                slot.Attachment = null;
            else
                slot.Show(attachmentName);
        }
    }
}
