/*
 * Keeps a list of playbacks in which the newest mixes over the older, and a queue of those due
 * later. Play and Enqueue feed these, Advance moves time on, begins what is due and discards what
 * is covered, and Apply writes the mix to a pose. Playbacks enter the list through Begin, which
 * also restarts the wait for the next in the queue.
 */
namespace Tamsel.Engine.Rigs;

/// <summary>One layer of a rig's animation: what plays, what still fades out beneath it, and what waits.</summary>
internal sealed class Track
{
    // Oldest first. A stop is a playing of nothing, which mixes in like any other.
    private readonly List<Playback> _playing = [];
    private readonly Queue<(Playback Playback, float Delay)> _waiting = [];
    private int _roundsToWaitFor;
    private float _waited;

    public Playback? Current => _playing is [.., { IsDropped: false } last] ? last : null;

    public bool IsEmpty => _playing.Count == 0;

    public void Play(Playback playback)
    {
        DropWaiting();
        Begin(playback);
    }

    public void Enqueue(Playback playback, float delay)
    {
        // A loop with Rounds at 3 must reach 4 before the delay counts, so it finishes its round.
        // Later entries leave this alone, as Begin resets it.
        if (_waiting.Count == 0)
            (_roundsToWaitFor, _waited) = (Current is { Loops: true, Duration: > 0 } loop ? loop.Rounds + 1 : 1, 0);
        if (Current is null && _waiting.Count == 0 && delay <= 0)
            Begin(playback);
        else
            _waiting.Enqueue((playback, delay));
    }

    public void Clear()
    {
        DropWaiting();
        Current?.IsDropped = true;
        _playing.Clear();
    }

    public void Advance(float seconds)
    {
        if (seconds > 0 && _waiting.TryPeek(out var next) && (Current is null || Current.Rounds >= _roundsToWaitFor))
        {
            _waited += seconds;
            if (_waited + Playback.Tolerance >= next.Delay)
                Begin(_waiting.Dequeue().Playback);
        }

        foreach (var playback in _playing)
            playback.Advance(seconds);
        // Whatever lies beneath a playback of full presence would get no share in Apply, so it can
        // go.
        var covering = _playing.FindLastIndex(static playback => playback.Presence >= 1);
        if (covering > 0)
            _playing.RemoveRange(0, covering);
    }

    public void Apply(Pose pose)
    {
        pose.BeginTrack();
        // Newest first, each takes its presence out of what is left: 0.25 over a full one gives
        // shares of 0.25 and 0.75.
        var share = 1f;
        for (var i = _playing.Count - 1; i >= 0 && share > 0; i--)
        {
            _playing[i].Apply(pose, share * _playing[i].Presence, isCurrent: i == _playing.Count - 1);
            share *= 1 - _playing[i].Presence;
        }
    }

    private void Begin(Playback playback)
    {
        Current?.IsDropped = true;

        // What was replaced before it was ever shown must not show through the mix.
        if (_playing is [.., { Age: 0, Time: 0 } unseen])
        {
            playback.Mix = _playing.Count == 1 ? MathF.Min(playback.Mix, unseen.Mix) : playback.Mix;
            _playing.Remove(unseen);
        }
        _playing.Add(playback);
        (_roundsToWaitFor, _waited) = (1, 0);
    }

    private void DropWaiting()
    {
        while (_waiting.TryDequeue(out var waiting))
            waiting.Playback.IsDropped = true;
    }
}
