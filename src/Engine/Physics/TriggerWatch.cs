using System.Runtime.InteropServices;

namespace Tamsel.Engine.Physics;

/// <summary>Tells the colliders that are listened to what enters, stays in and leaves them.</summary>
internal sealed class TriggerWatch(List<Collider> colliders, LayerPairs layers)
{
    private readonly List<Collider> _listeners = [];
    private readonly List<Rect> _bounds = [];
    private readonly HashSet<Collider> _touching = [];
    private readonly List<(Collider Listener, Collider Other, bool IsTouching)> _news = [];

    public void Report()
    {
        _listeners.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsListenedTo || collider.Contacts.Count > 0)
                _listeners.Add(collider);
        }
        if (_listeners is [])
            return;

        // All is looked at before anyone is told, since a listener may move, add or disable colliders.
        _bounds.Clear();
        foreach (var collider in colliders)
            _bounds.Add(collider.Bounds);
        foreach (var listener in _listeners)
            Examine(listener);
        Tell();
    }

    public void EndContactsOf(Collider leaver)
    {
        while (leaver.Contacts is [.., var other])
            leaver.Release(other);
        foreach (var listener in _listeners)
            listener.Release(leaver);
    }

    private void Examine(Collider listener)
    {
        _touching.Clear();
        var area = listener.Bounds;
        var bounds = CollectionsMarshal.AsSpan(_bounds);
        for (var i = 0; i < bounds.Length; i++)
        {
            if (area.Overlaps(bounds[i]) && Meet(listener, colliders[i]) && _touching.Add(colliders[i]))
                _news.Add((listener, colliders[i], true));
        }
        for (var i = 0; i < listener.Contacts.Count; i++)
        {
            // Exits go first: a thing that hops from one trigger to the next is never in both.
            if (!_touching.Contains(listener.Contacts[i]))
                _news.Insert(0, (listener, listener.Contacts[i], false));
        }
    }

    private bool Meet(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger)
        && a.Node != b.Node
        && layers.MetBy(a.Node.Layer).Contains(b.Node.Layer)
        && (a.Body is not { } body || body != b.Body)
        && a.Overlaps(b);

    private void Tell()
    {
        foreach (var (listener, other, isTouching) in _news)
        {
            if (!isTouching)
                listener.Release(other);
            else if (listener.IsRunning && other.IsRunning)
                listener.Touch(other);
        }
        _news.Clear();
    }
}
