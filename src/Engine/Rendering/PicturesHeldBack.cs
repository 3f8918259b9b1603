namespace Tamsel.Engine.Rendering;

/// <summary>
/// The pictures that loads opened or named while their pixels were held back, as for a dish's next step, which is
/// loaded while the one before plays and shows nothing until its cover has come down: made as the load read them,
/// they lay in memory, never drawn, all through the step before.
/// </summary>
public sealed class PicturesHeldBack : IDisposable
{
    private readonly HashSet<Texture> _pictures = [];
    private readonly Lock _gate = new();

    /// <summary>Whether loads still list their pictures here, rather than have their pixels made.</summary>
    public bool IsHolding { get; private set; } = true;

    /// <summary>The pictures listed so far.</summary>
    public IReadOnlyList<Texture> Pictures
    {
        get
        {
            lock (_gate)
                return [.. _pictures];
        }
    }

    internal void Add(Texture picture)
    {
        lock (_gate)
            _pictures.Add(picture);
    }

    /// <summary>Loads from now on, also in this flow of work, have their pixels made as ever.</summary>
    public void Dispose() => IsHolding = false;
}
