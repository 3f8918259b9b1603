using Playback = Tamsel.Engine.Rigs.Playback;

namespace Tamsel.Cooking.Mechanics.Shared;

/// <summary>
/// A whole rig driven by a drag: one animation on the first track, its time scale at 0, and its time the animation's
/// length times the drag's progress. Events that a scrub passes are raised inside the call that makes it.
/// </summary>
public static class RigScrubbing
{
    public const int Track = 0;

    extension(Rig rig)
    {
        /// <summary>Sets the animation afresh, without looping, held still at its start.</summary>
        public Playback? Freeze(string? animation)
        {
            var entry = rig.Play(animation, loop: false, Track, mix: 0);
            entry?.TimeScale = 0;
            entry?.Seek(0);
            return entry;
        }

        /// <summary>What the track holds, or the animation set there when it holds nothing.</summary>
        public Playback? HeldOrSet(string? animation) =>
            rig.Current(Track) ?? rig.Play(animation, loop: false, Track, mix: 0);

        /// <summary>Shows the held animation at a share of its length; the events on the way are raised now.</summary>
        /// <returns>What was scrubbed; null when there is nothing to hold, after posing the rig as it is.</returns>
        public Playback? ScrubTo(string? animation, float progress)
        {
            if (rig.HeldOrSet(animation) is not { } entry)
            {
                rig.Advance(0);
                return null;
            }

            entry.TimeScale = 0;
            entry.Seek(entry.Duration * Numbers.Clamp01(progress));
            return entry;
        }
    }

    extension(Playback entry)
    {
        /// <summary>Poses the rig at a share of the length without raising anything, as when measuring.</summary>
        public void PoseQuietlyAt(float progress) => entry.SeekQuietly(entry.Duration * Numbers.Clamp01(progress));
    }
}
