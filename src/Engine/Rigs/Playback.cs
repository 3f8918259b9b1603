namespace Tamsel.Engine.Rigs;

/// <summary>One playing of an animation on a track. One that does not loop holds its last pose until replaced.</summary>
public sealed class Playback
{
    /// <summary>Sixty sixtieths must make a second, whichever way the sum was rounded.</summary>
    internal const float Tolerance = 1e-4f;

    private const double NotBegun = -1;

    private double _time;
    private double _heardUntil = NotBegun;

    internal Playback(Rig rig, RigAnimation animation, bool loops) => (Rig, Animation, Loops) = (rig, animation, loops);

    /// <summary>Raised on reaching the end, and after each round of a loop. Never once it has been replaced.</summary>
    public event Action? Completed;

    /// <summary>Raised with the name of each of the animation's events, as its time is passed going forwards.</summary>
    public event Action<string>? Signalled;

    public Rig Rig { get; }
    public RigAnimation Animation { get; }
    public string Name => Animation.Name;
    public float Duration => Animation.Duration;
    public bool Loops { get; set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds in which it takes over from what the track played before.</summary>
    public float Mix { get; set; }

    /// <summary>Seconds since its start. Setting it shows at the rig's next update; see <see cref="Seek"/>.</summary>
    public float Time
    {
        get => (float)_time;
        set => _time = Math.Max(value, 0);
    }

    /// <summary>Whether it has reached its end, or that of a first round.</summary>
    public bool IsComplete => Rounds > 0;

    /// <summary>Replaced, stopped or taken out of the queue.</summary>
    public bool IsDropped { get; internal set; }

    /// <summary>How often it has reached its end.</summary>
    internal int Rounds { get; private set; }

    /// <summary>The unscaled time of the rig since it came on, which is what mixing goes by.</summary>
    internal float Age { get; private set; }

    internal float Presence => Age >= Mix ? 1 : Numbers.SmoothStep(Age / Mix);

    private bool Repeats => Loops && Duration > 0;

    /// <summary>Goes to a time and poses the rig at once. Events passed on the way are raised before this returns.</summary>
    public void Seek(float time)
    {
        Time = time;
        Rig.Advance(0);
    }

    /// <summary>
    /// Goes to a time and poses the rig at once, as though the way there had been heard: nothing is raised, then or at
    /// the next update. It is for looking at a pose, as when measuring how far a bone travels.
    /// </summary>
    public void SeekQuietly(float time)
    {
        Time = time;
        _heardUntil = _time + Tolerance;
        Rig.Advance(0);
    }

    internal void Advance(float seconds)
    {
        Age += seconds;
        _time = Math.Clamp(_time + seconds * TimeScale, 0, Repeats ? double.MaxValue : Duration);
    }

    internal void Apply(Pose pose, float weight, bool isCurrent)
    {
        var time = (float)(Repeats ? _time % Duration : _time);
        foreach (var keys in Animation.Numbers)
        {
            if (keys.Blends || isCurrent)
                pose.Blend(keys.Channel, keys.At(time), keys.Blends ? weight : 1);
        }
        for (var i = 0; isCurrent && i < Animation.Attachments.Count; i++)
            Animation.Attachments[i].Apply(pose, time);
    }

    /// <summary>Raises what lies between the time last heard and the present one.</summary>
    internal void Announce()
    {
        // Settled before any listener runs, because a listener may seek.
        var (from, to) = (_heardUntil, _time + Tolerance);
        _heardUntil = to;
        var (first, last) = Repeats ? ((int)(Math.Max(from, 0) / Duration), (int)(to / Duration)) : (0, 0);
        for (var round = first; round <= last && !IsDropped; round++)
            AnnounceRound(from - (double)round * Duration, to - (double)round * Duration);
    }

    private void AnnounceRound(double from, double to)
    {
        for (var i = 0; i < Animation.Events.Count; i++)
        {
            var (time, name) = Animation.Events[i];
            if (time <= from || time > to)
                continue;

            Guard.Raise(Signalled, name);
            Rig.RaiseSignalled(name);
        }
        if (from < Duration && Duration <= to)
        {
            Rounds++;
            Guard.Raise(Completed);
            Rig.RaiseCompleted(this);
        }
    }
}
