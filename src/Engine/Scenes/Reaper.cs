namespace Tamsel.Engine.Scenes;

/// <summary>Destroys at the end of a frame whatever has come due.</summary>
internal sealed class Reaper
{
    private readonly PriorityQueue<Mortal, (float Due, long Ticket)> _doomed = new();
    private long _tickets;

    public void Doom(Mortal mortal, float due) => _doomed.Enqueue(mortal, (due, _tickets++));

    public void Sweep(float now)
    {
        while (_doomed.TryPeek(out _, out var turn) && turn.Due <= now)
            _doomed.Dequeue().Perish();
    }
}
