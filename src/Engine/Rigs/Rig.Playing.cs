namespace Tamsel.Engine.Rigs;

// Tracks lie over each other: where two have keys for one thing, the one with the higher number wins.
public sealed partial class Rig
{
    private static readonly RigAnimation Nothing = new("");

    private readonly List<Track> _tracks = [];

    /// <summary>What it plays by itself from the start.</summary>
    [Authored]
    private string? _animation;

    [Authored]
    private bool _loop = true;

    /// <summary>Raised when the animations have been applied. What a listener sets on bones or slots lasts one frame.</summary>
    public event Action<Rig>? Posing;

    /// <summary>Like <see cref="Posing"/> but after it, when the bones are where they will be drawn.</summary>
    public event Action<Rig>? Posed;

    /// <inheritdoc cref="Playback.Signalled"/>
    public event Action<string>? Signalled;

    /// <inheritdoc cref="Playback.Completed"/>
    public event Action<Playback>? Completed;

    [Authored]
    public float TimeScale { get; set; } = 1;

    /// <summary>The seconds of a change-over when a call names none; null for the data's own.</summary>
    public float? DefaultMix { get; set; }

    [Authored]
    public bool UsesRealTime { get; set; }

    public bool Has(string? animation) => Data?.FindAnimation(animation) is not null;

    /// <summary>In seconds; 0 for an unknown animation.</summary>
    public float DurationOf(string? animation) => Data?.FindAnimation(animation)?.Duration ?? 0;

    /// <summary>What a track plays, or holds the last pose of.</summary>
    public Playback? Current(int track = 0) => TrackAt(track).Current;

    /// <summary>Replaces what a track plays and has queued. An unknown animation changes nothing.</summary>
    /// <param name="mix">The seconds of the change-over: 0 for none, null for the data's own.</param>
    public Playback? Play(string? animation, bool loop = false, int track = 0, float? mix = null)
    {
        if (Prepare(animation, loop, track, mix) is not { } playback)
            return null;

        TrackAt(track).Play(playback);
        ApplyPose();
        return playback;
    }

    public Playback? Loop(string? animation, int track = 0, float? mix = null) => Play(animation, true, track, mix);

    /// <summary>Plays an animation once; see <see cref="Playbacks"/> for how the wait ends.</summary>
    public Task<bool> PlayAsync(string? animation, CancellationToken token, int track = 0, float? mix = null) =>
        token.IsCancellationRequested
            ? Task.FromCanceled<bool>(token)
            : Play(animation, false, track, mix).Until(token);

    /// <summary>Plays an animation <paramref name="delay"/> seconds after the one before it next completes.</summary>
    public Playback? Queue(string? animation, bool loop = false, int track = 0, float? mix = null, float delay = 0)
    {
        if (Prepare(animation, loop, track, mix) is not { } playback)
            return null;

        TrackAt(track).Enqueue(playback, delay);
        ApplyPose();
        return playback;
    }

    /// <summary>Plays an animation once on a higher track and then lets go, as for a blink or a flinch.</summary>
    public Playback? PlayOver(string? animation, int track = 1, float? mix = null)
    {
        var playback = Play(animation, false, track, mix);
        if (playback is not null)
            TrackAt(track).Enqueue(Ending(mix), delay: 0);
        return playback;
    }

    /// <summary>Holds an animation still at a share of its length, raising the events passed since the last call.</summary>
    public Playback? Scrub(string? animation, float progress, int track = 0)
    {
        var playback =
            Current(track) is { Loops: false } held && held.Name == animation ? held : Play(animation, false, track);
        playback?.Mix = 0;
        playback.AtSpeed(0)?.Seek(playback!.Duration * Numbers.Clamp01(progress));
        return playback;
    }

    /// <summary>Lets a track fade out, so that what lies beneath it shows again.</summary>
    public void Stop(int track = 0, float? mix = null)
    {
        TrackAt(track).Play(Ending(mix));
        ApplyPose();
    }

    /// <summary>Empties every track at once.</summary>
    public void StopAll()
    {
        _pose ??= Assemble();
        _tracks.ForEach(static track => track.Clear());
        ApplyPose();
    }

    /// <summary>Moves time on, poses the rig and raises its events. With 0 it only brings the rig up to date.</summary>
    public void Advance(float seconds)
    {
        _pose ??= Assemble();
        foreach (var track in _tracks)
            track.Advance(MathF.Max(seconds, 0));
        ApplyPose();

        // By index: a listener may open another track.
        for (var i = 0; i < _tracks.Count; i++)
            _tracks[i].Current?.Announce();
    }

    internal void RaiseSignalled(string name) => Guard.Raise(Signalled, name);

    internal void RaiseCompleted(Playback playback) => Guard.Raise(Completed, playback);

    private Playback? Prepare(string? name, bool loop, int track, float? mix)
    {
        if (Data?.FindAnimation(name) is not { } animation)
            return null;

        PlayedBeyond(animation.Name);

        // The first animation of all has nothing to take over from.
        var isFirst = TrackAt(track).IsEmpty && track == 0;
        return new Playback(this, animation, loop) { Mix = mix ?? (isFirst ? 0 : DefaultMix ?? Data.Mix) };
    }

    private Playback Ending(float? mix) =>
        new(this, Nothing, false) { Mix = mix ?? DefaultMix ?? Data?.Mix ?? 0, IsDropped = true };

    private Track TrackAt(int index)
    {
        _pose ??= Assemble();
        while (_tracks.Count <= index)
            _tracks.Add(new Track());
        return _tracks[index];
    }

    private void ApplyPose()
    {
        var pose = Pose;
        if (pose.IsPosing)
            return;

        pose.BeginPosing();
        foreach (var track in _tracks)
            track.Apply(pose);
        Guard.Raise(Posing, this);
        Guard.Raise(Posed, this);
        pose.EndPosing();
        ReachStages();
    }
}
