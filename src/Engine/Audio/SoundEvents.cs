namespace Tamsel.Engine.Audio;

/// <summary>
/// Plays sound events; a null event is silence, so callers need not test for one. An owner is a node, or a component
/// that stands for its node. The event and the owner together name what plays, and "no owner" is one more owner.
/// </summary>
public static class SoundEvents
{
    private static AudioSystem System => App.Current.Get<AudioSystem>();

    extension(SoundEvent? sound)
    {
        /// <summary>The most seconds that one play, or one turn of a loop, can take.</summary>
        public float MaxLength => sound?.LongestPlay ?? 0;

        /// <summary>
        /// A loop that plays for this owner already just goes on, and it ends when the owner is destroyed. Other
        /// sounds overlap, and ring out after their owner.
        /// </summary>
        public Playback? Play(Mortal? owner = null)
        {
            if (sound is not { Clips.Count: > 0 })
                return null;

            return (sound.Loop ? sound.Playing(owner) : null) ?? System.Start(sound.NewPlayback(owner));
        }

        /// <param name="fade">In seconds; the event's own fade-out if none is given.</param>
        public void Stop(Mortal? owner = null, float? fade = null)
        {
            while (sound.Playing(owner) is { } playback)
                playback.Stop(fade);
        }

        /// <summary>Starts or stops it as needed; made to be called every frame.</summary>
        public void PlayWhile(bool condition, Mortal? owner = null)
        {
            if (!condition)
                sound.Stop(owner);
            else if (!sound.IsPlaying(owner))
                sound.Play(owner);
        }

        /// <summary>False from the moment that it is stopped, though it may still be fading.</summary>
        public bool IsPlaying(Mortal? owner = null) => sound.Playing(owner) is not null;

        /// <summary>Its newest play for this owner that has neither ended nor been stopped.</summary>
        public Playback? Playing(Mortal? owner = null) =>
            sound is null ? null : System.Newest(sound, Playback.NodeOf(owner));
    }
}
