namespace Tamsel.Engine.Rigs;

// A rig scrubbed through many pictures, one after another, has only those near where it has come to made.
public sealed partial class Rig
{
    private StagesAlong? _stages;

    /// <summary>
    /// From now on, of the pictures that the animation shows one after another in its slots, only those of the key that
    /// each slot has come to and of the next <paramref name="ahead"/> keys are the rig's to show: a window has the
    /// workers make those ahead as the animation comes near them, and lets go of those passed once a frame no longer
    /// draws them. For a rig that a drag scrubs forwards through the stages of a roll; pictures that a slot shows at
    /// rest stay the rig's. Setting the data ends it; an unknown animation changes nothing.
    /// </summary>
    public void MakeStagesAsReached(string? animation, int ahead)
    {
        if (Data?.FindAnimation(animation) is not { } found)
            return;

        var atRest = Pose.Slots.Select(static slot => slot.FindAttachment(slot.AttachmentAtRest));
        _stages = new StagesAlong(
            found,
            atRest.OfType<Attachment>().Select(static shown => shown.Sprite.Texture),
            ahead
        );
        ReachStages();
    }

    /// <summary>
    /// The pictures that it may show: all of its data's, but those of its stages that are out of reach and those of
    /// slots that it leaves out as clear, and those that only animations it does not play show.
    /// </summary>
    internal override IEnumerable<Texture> Pictures =>
        WithoutUnplayed(
            WithoutClear(
                _stages is { } stages
                    ? Data?.Pictures.Where(picture => !stages.IsOutOfReach(picture)) ?? []
                    : Data?.Pictures ?? []
            )
        );

    private void ReachStages()
    {
        if (
            _stages is not { } stages
            || _tracks is not [{ Current: { } playing }, ..]
            || playing.Animation != stages.Animation
        )
            return;

        var (coming, passed) = stages.MoveTo(playing.Time);
        if (coming.Count > 0 || passed.Count > 0)
            App.Get<Stage>().Reached(coming, passed);
    }
}
