namespace Tamsel.Engine.Physics;

// Contacts are looked for only on behalf of a collider that is listened to, so all the others cost nothing.
public abstract partial class Collider
{
    private List<Collider>? _contacts;

    /// <summary>Another collider has begun to overlap this one, and one of the two is a trigger. Neither needs a body.</summary>
    public event Action<Collider>? Entered;

    /// <summary>Raised for each collider that has entered, on every later frame until it exits.</summary>
    public event Action<Collider>? Stayed;

    /// <summary>The overlap has ended. Raised at once when either collider is disabled or destroyed.</summary>
    public event Action<Collider>? Exited;

    internal bool IsListenedTo => Entered is not null || Stayed is not null || Exited is not null;

    internal IReadOnlyList<Collider> Contacts => (IReadOnlyList<Collider>?)_contacts ?? [];

    /// <summary>Begins a contact or carries it on.</summary>
    internal void Touch(Collider other)
    {
        _contacts ??= [];
        var isNew = !_contacts.Contains(other);
        if (isNew)
            _contacts.Add(other);
        Guard.Raise(isNew ? Entered : Stayed, other);
    }

    /// <summary>Ends a contact, if there is one.</summary>
    internal void Release(Collider other)
    {
        if (_contacts?.Remove(other) == true)
            Guard.Raise(Exited, other);
    }
}
