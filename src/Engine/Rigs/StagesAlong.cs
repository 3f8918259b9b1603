namespace Tamsel.Engine.Rigs;

/// <summary>
/// The pictures that an animation shows one after another in its slots, as the stages of a roll are as it is scrubbed:
/// of each slot, only the picture of the key that it has come to and those of the few keys after it are within reach.
/// A window makes the pixels of those ahead as they come within reach and lets go of those passed, where making all of
/// them as the rig first shows held a waffle's 55 stages in memory, never drawn, while the child had not yet begun.
/// </summary>
internal sealed class StagesAlong
{
    private readonly (float Time, Texture? Picture)[][] _slots;
    private readonly HashSet<Texture> _staged;
    private readonly int _ahead;

    // The key that each slot has come to: a rig poses every frame, and mostly stays where it was.
    private readonly int[] _at;

    /// <param name="atRest">Pictures that slots show at rest, which are always within reach.</param>
    /// <param name="ahead">How many keys after the one that a slot has come to are within reach.</param>
    public StagesAlong(RigAnimation animation, IEnumerable<Texture> atRest, int ahead)
    {
        (Animation, _ahead) = (animation, ahead);
        _slots = [.. animation.Attachments.Select(static keys => keys.Keys.Select(Of).ToArray())];
        _staged = [.. _slots.SelectMany(static keys => keys).Select(static key => key.Picture).OfType<Texture>()];
        _staged.ExceptWith(atRest);
        _at = new int[_slots.Length];
        Reached = ReachedFrom(_at);

        static (float, Texture?) Of((float Time, Attachment? Shown) key) => (key.Time, key.Shown?.Sprite.Texture);
    }

    public RigAnimation Animation { get; }

    /// <summary>The staged pictures within reach now.</summary>
    public HashSet<Texture> Reached { get; private set; }

    public bool IsOutOfReach(Texture picture) => _staged.Contains(picture) && !Reached.Contains(picture);

    /// <summary>Goes to a time of the animation.</summary>
    /// <returns>The pictures that came within reach, and those that were passed; both empty where nothing changed.</returns>
    public (IReadOnlyList<Texture> Coming, IReadOnlyList<Texture> Passed) MoveTo(float time)
    {
        var isMoved = false;
        for (var slot = 0; slot < _slots.Length; slot++)
        {
            var at = KeyAt(_slots[slot], time);
            isMoved |= at != _at[slot];
            _at[slot] = at;
        }
        if (!isMoved)
            return ([], []);

        var reached = ReachedFrom(_at);
        if (reached.SetEquals(Reached))
            return ([], []);

        var (coming, passed) = (reached.Except(Reached).ToList(), Reached.Except(reached).ToList());
        Reached = reached;
        return (coming, passed);
    }

    private static int KeyAt((float Time, Texture? Picture)[] keys, float time)
    {
        var at = keys.Length - 1;
        while (at > 0 && keys[at].Time > time + Playback.Tolerance)
            at--;
        return Math.Max(at, 0);
    }

    private HashSet<Texture> ReachedFrom(int[] keyOfSlot)
    {
        var reached = new HashSet<Texture>();
        for (var slot = 0; slot < _slots.Length; slot++)
        {
            var keys = _slots[slot];
            for (var i = keyOfSlot[slot]; i < keys.Length && i <= keyOfSlot[slot] + _ahead; i++)
            {
                if (keys[i].Picture is { } picture && _staged.Contains(picture))
                    reached.Add(picture);
            }
        }
        return reached;
    }
}
