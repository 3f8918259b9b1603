namespace Tamsel.Engine.Scenes;

/// <summary>
/// The members of a system in order of joining. They may join and leave while the roster is being walked: a leaver
/// is not visited any more, and a newcomer waits for the next walk.
/// </summary>
public sealed class Roster<T>
    where T : class
{
    private readonly List<T?> _seats = [];
    private readonly Dictionary<T, int> _seatOf = new(ReferenceEqualityComparer.Instance);
    private int _walks;

    public int Count => _seatOf.Count;

    public void Add(T member)
    {
        if (_seatOf.TryAdd(member, _seats.Count))
            _seats.Add(member);
    }

    public void Remove(T member)
    {
        if (_seatOf.Remove(member, out var seat))
            _seats[seat] = null;
    }

    /// <summary>Visits each member, logging failures. With a static lambda it allocates nothing.</summary>
    public void ForEach(Action<T> visit)
    {
        if (_walks++ == 0 && _seats.Count > Count)
            CloseGaps();

        for (int seat = 0, end = _seats.Count; seat < end; seat++)
        {
            if (_seats[seat] is { } member)
                Guard.Run(member, visit);
        }
        _walks--;
    }

    private void CloseGaps()
    {
        _seats.RemoveAll(static member => member is null);
        for (var seat = 0; seat < _seats.Count; seat++)
            _seatOf[_seats[seat]!] = seat;
    }
}
